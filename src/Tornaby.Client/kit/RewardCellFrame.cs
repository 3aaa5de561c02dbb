using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit;

/// <summary>
/// The frame of a reward cell on a road of rewards: a glow behind a toned button card holding the content, and,
/// once the content is in, a dimmer over the card and a green tick at its corner. Each road fills the content.
/// </summary>
public sealed class RewardCellFrame
{
    private RewardCellFrame(SceneObject node, Image glow, ButtonBody body, KitButton button, SceneObject card, SceneObject content)
    {
        (Node, Glow, Body, Button, Card, Content) = (node, glow, body, button, card, content);
    }

    public SceneObject Node { get; }

    public Image Glow { get; }

    public ButtonBody Body { get; }

    public KitButton Button { get; }

    public SceneObject Card { get; }

    /// <summary>Centred on the card, the cell's own size: pictures and texts go here.</summary>
    public SceneObject Content { get; }

    public Image Dim { get; private set; } = null!;

    public SceneObject Tick { get; private set; } = null!;

    /// <summary>The cell's node with its glow (reaching <paramref name="glowSpread"/> past the card) and card.</summary>
    public static RewardCellFrame Begin(string name, float width, float height, float glowSpread)
    {
        var node = Ui.Box(width, height).Named(name);
        var glow = Ui.Box(0, 0).Named("Glow").Fill(-glowSpread);
        var glowImage = glow.AddComponent<Image>();
        glowImage.CornerRadius = Theme.Radius.Button + glowSpread;
        glowImage.RaycastTarget = false;
        glow.SetParent(node, worldPositionStays: false);

        var card = Ui.Box(0, 0).Named("Card").Fill();
        var body = card.AddComponent<ButtonBody>();
        var button = card.AddComponent<KitButton>();
        card.SetParent(node, worldPositionStays: false);

        var content = Ui.Box(width, height).Named("Content").Pin(Spot.Center);
        content.SetParent(card, worldPositionStays: false);
        return new RewardCellFrame(node, glowImage, body, button, card, content);
    }

    /// <summary>Lays the dimmer over the filled card and the tick (of <paramref name="tickSize"/>) over its top-right corner.</summary>
    public RewardCellFrame Finish(float tickSize, float tickOverhang)
    {
        var dim = Ui.Box(0, 0).Named("Dim").Fill();
        Dim = dim.AddComponent<Image>();
        Dim.Color = Theme.Ink.WithAlpha(0.55f);
        Dim.CornerRadius = Theme.Radius.Button;
        Dim.RaycastTarget = false;
        dim.SetParent(Card, worldPositionStays: false);

        Tick = Ui.Box(tickSize, tickSize).Named("Tick").Pin(Spot.TopRight, -tickOverhang, -tickOverhang);
        var tickBack = Tick.AddComponent<PanelBody>();
        (tickBack.Kind, tickBack.Tone, tickBack.CornerRadius) = (PanelKind.Toned, Tone.Green, tickSize / 2);
        Ui.Icon(IconKind.Check, tickSize * 0.7f).Pin(Spot.Center).SetParent(Tick, worldPositionStays: false);
        Tick.SetParent(Node, worldPositionStays: false);
        return this;
    }
}
