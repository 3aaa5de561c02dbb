/*
 * Rings a newly given card with a pulsing glow: Build makes the node and hands its CardGlow to the
 * component, and Update then drives rim and size from one wave.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The gold rim that rings a card the tutorial has just given the player.</summary>
public sealed class NewCardShine : Behaviour
{
    private float age;

    public CardGlow Glow { get; set; } = null!;

    public static SceneObject Build()
    {
        var node = HudUi.Node("Tutorial_NewCard", HudLook.CardWidth + 28, HudLook.CardHeight + 28).At(Spot.Center);
        var glow = node.AddComponent<CardGlow>();
        glow.RaycastTarget = false;
        glow.Width = 10f;
        glow.Color = HudLook.SelectedRim;
        node.AddComponent<NewCardShine>().Glow = glow;
        return node;
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        // The absolute sine runs from 0 to 1 about every 0.79 seconds, so alpha moves between 0.4
        // and 1 and scale between 1 and 1.05.
        var wave = MathF.Abs(MathF.Sin(age * 4f));
        Glow.Color = HudLook.SelectedRim.WithAlpha(0.4f + (0.6f * wave));
        var s = 1f + (0.05f * wave);
        Transform.LocalScale = new Vector2(s, s);
    }
}
