using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offers.Cards;

/// <summary>
/// The frame the offer cards share: the offer's drawn backdrop inside a raised panel, a ribbon with the offer's
/// title, its countdown beside an hourglass, and the last-chance ribbon that stands in for the countdown.
/// </summary>
public static class OfferCardLook
{
    public sealed record Parts(SceneObject node, Text title, SceneObject timeSection, Text timeText, SceneObject lastChance);

    public static Parts Frame(string name, float height, string backdrop, Tone ribbon, SceneObject body, float width = ShopCardLook.Width)
    {
        var card = Ui.Box(width, height).Named(name);
        var panel = card.AddComponent<PanelBody>();
        panel.Kind = PanelKind.Raised;
        panel.Tone = Tone.Slate;
        panel.CornerRadius = Theme.Radius.Panel;
        var art = Ui.Picture(backdrop, width - 24, height - 24).Named("Backdrop").Fill(12);
        art.GetComponent<Image>()!.PreserveAspect = false;
        art.SetParent(card, worldPositionStays: false);

        var band = Ui.Box(width - 40, ShopCardLook.RibbonHeight).Named("Ribbon").Pin(Spot.Top, 0, -18);
        band.AddComponent<RibbonBody>().Tone = ribbon;
        var title = Ui.Text(out var titleText, Theme.Type.Title).Fitted(width < 1200 ? width - 200 : width - 760).Pin(Spot.Center, 0, -4);
        title.SetParent(band, worldPositionStays: false);
        band.SetParent(card, worldPositionStays: false);

        var time = Ui.Well(Ui.Row(Ui.Icon(IconKind.Hourglass, 44), Ui.Text(out var timeText, Theme.Type.Small).Fitted(210)).Spaced(6).Padded(8, 2))
            .Named("Timer")
            .Pin(Spot.TopRight, width < 1200 ? 40 : 70, width < 1200 ? 96 : 0);
        time.SetParent(card, worldPositionStays: false);
        var last = Ui.Box(300, 70, Ui.Picture("offers/last-chance", 300, 70).Fill(), Ui.Label("KEY_LAST_CHANCE", Theme.Type.Small).Fitted(250).Pin(Spot.Center, 0, 2))
            .Named("LastChance")
            .Pin(Spot.TopLeft, 70, 0)
            .Hidden();
        last.SetParent(card, worldPositionStays: false);

        body.Pin(Spot.Bottom, 0, Theme.Space.Pad);
        body.SetParent(card, worldPositionStays: false);
        return new Parts(card, titleText, time, timeText, last);
    }

    /// <summary>Hands the card its frame's parts and the shared motion.</summary>
    public static T Attach<T>(Parts parts)
        where T : BaseShopItem, new()
    {
        ArgumentNullException.ThrowIfNull(parts);
        var card = parts.node.AddComponent<T>();
        card.isTimeBased = true;
        card.timeSection = parts.timeSection;
        card.timerSection = parts.timeSection;
        card.remainingTimeText = parts.timeText;
        card.lastChanceObj = parts.lastChance;
        card.animator = ShopCardMotion.Add(parts.node);
        card.canvasGroup = parts.node.GetComponent<CanvasGroup>();
        return card;
    }

    /// <summary>
    /// An offer's own colours on its card's panel: the face's gradient behind the art (each end where its text reads)
    /// and the border band (where <paramref name="bordersTogether"/>, only when both ends read; else each end that
    /// reads). A card shown again starts from the panel's own look.
    /// </summary>
    public static void Tint(PanelBody panel, string? top, string? bottom, string? borderTop, string? borderBottom, bool bordersTogether)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var slate = Theme.Colors(Tone.Slate);
        var (faceTop, faceReads) = Read(top, slate.Body);
        var (faceBottom, bottomReads) = Read(bottom, slate.Body);
        panel.Face = faceReads || bottomReads ? (faceTop, faceBottom) : null;
        var (upper, upperReads) = Read(borderTop, slate.Light);
        var (lower, lowerReads) = Read(borderBottom, slate.Lip);
        panel.Border = (bordersTogether ? upperReads && lowerReads : upperReads || lowerReads) ? (upper, lower) : null;
    }

    private static (Engine.Rendering.Color Color, bool Reads) Read(string? text, Engine.Rendering.Color otherwise) =>
        Engine.Rendering.Color.TryParseHtml(text, out var color) ? (color.WithAlpha(1f), true) : (otherwise, false);

    /// <summary>The title an offer sends in the player's language, else the kind's own.</summary>
    public static string Title(string sent, string fallbackKey) => sent.Length > 0 ? Constants.FormatString(sent) : Texts.Get(fallbackKey);
}
