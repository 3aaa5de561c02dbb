using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Shop.Popup;

/// <summary>
/// The eight colours of the shop pop-up for one card kind: its backdrop, its glow, and the start colours of its
/// burst, drifting, streak and spark effects. Offers that bring their own settings (as "#RRGGBBAA" texts) override
/// the defaults; a text that does not read leaves that colour transparent.
/// </summary>
public sealed record ShopPopUpColors(
    ShopItem item,
    Color backgroundColor,
    Color imageColor,
    Color burstPsColor,
    Color continuousPsMinColor,
    Color continuousPsMaxColor,
    Color stretchedPsColor,
    Color normalPsMinColor,
    Color normalPsMaxColor)
{
    public static readonly string[] Keys =
    [
        "backgroundColor", "imageColor", "burstPsColor", "continuousPsMinColor", "continuousPsMaxColor", "stretchedPsColor", "normalPsMinColor",
        "normalPsMaxColor",
    ];

    /// <summary>The colours of a settings object; null for anything but an object.</summary>
    public static ShopPopUpColors? FromSettings(ShopItem item, JSONObject? settings)
    {
        if (settings is not { IsObject: true })
        {
            return null;
        }

        var c = new Color[Keys.Length];
        for (var i = 0; i < Keys.Length; i++)
        {
            c[i] = Color.TryParseHtml(settings[Keys[i]]?.AsString, out var parsed) ? parsed : default;
        }

        return new(item, c[0], c[1], c[2], c[3], c[4], c[5], c[6], c[7]);
    }

    /// <summary>The design's colours per kind: dusk violet for the harbour offers, sea blue, gold and green for the rest.</summary>
    public static readonly IReadOnlyList<ShopPopUpColors> Defaults =
    [
        Of(ShopItem.SpecialOfferPopUP, "#1f1428d8", "#c48bff", "#ffdf55", "#c48bff", "#ffffff", "#ffdf55", "#f9a11b", "#ffffff"),
        Of(ShopItem.PersonalOffer, "#101c34d8", "#5cc6ff", "#8fe44f", "#5cc6ff", "#ffffff", "#5cc6ff", "#2783e0", "#ffffff"),
        Of(ShopItem.ArenaBundle, "#24130bd8", "#f9a11b", "#ffdf55", "#ffdf55", "#ff7463", "#f9a11b", "#ffdf55", "#ffffff"),
        Of(ShopItem.StarterPack, "#0f2416d8", "#8fe44f", "#ffdf55", "#8fe44f", "#ffffff", "#8fe44f", "#3fae33", "#ffdf55"),
    ];

    private static ShopPopUpColors Of(ShopItem item, params string[] colors) =>
        new(item, Color.Hex(colors[0]), Color.Hex(colors[1]), Color.Hex(colors[2]), Color.Hex(colors[3]), Color.Hex(colors[4]),
            Color.Hex(colors[5]), Color.Hex(colors[6]), Color.Hex(colors[7]));
}
