/*
 * Ties three overlay resource paths to callbacks that build the node in code and hang it under the
 * parent they are given, so Register has to run before a path is asked for.
 */
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The card covers that blocking effects and the tutorial load by resource path.</summary>
public static class HudTemplates
{
    public const string Silenced = AbilityCard.OverlayFolder + "Police_SilencedCard_HUD";
    public const string Burned = AbilityCard.OverlayFolder + "Comiser_BurnedCard_HUD";
    public const string NewCard = AbilityCard.OverlayFolder + "Tutorial_NewCard";

    public static void Register()
    {
        Templates.Register(Silenced, parent => Adopt(CardOverlay.Build("Police_SilencedCard_HUD"), parent));
        Templates.Register(Burned, parent => Adopt(CardOverlay.Build("Comiser_BurnedCard_HUD"), parent));
        Templates.Register(NewCard, parent => Adopt(NewCardShine.Build(), parent));
    }

    /// <summary>
    /// With worldPositionStays false the node keeps its local placement and so follows the parent's
    /// position and scale.
    /// </summary>
    private static SceneObject Adopt(SceneObject node, SceneObject? parent)
    {
        node.SetParent(parent, worldPositionStays: false);
        return node;
    }
}
