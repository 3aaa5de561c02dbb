using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Packs;

/// <summary>The frame all shop cards share: a raised panel with its section's ribbon and title across the top.</summary>
public static class ShopCardLook
{
    public const float Width = 1500f;
    public const float RibbonHeight = 96f;

    /// <summary>The section's ribbon picture, also the shortcut bar's icon of that section.</summary>
    public static string Ribbon(ShopSection section) => $"shop/section-{section.ToString().ToLowerInvariant()}";

    /// <summary>The text key of a section's title.</summary>
    public static string TitleKey(ShopSection section) => "KEY_SHOP_SECTION_" + section.ToString().ToUpperInvariant();

    /// <summary>A card of <paramref name="height"/> with the ribbon of <paramref name="section"/> and <paramref name="body"/> below it.</summary>
    public static SceneObject Frame(string name, ShopSection section, float height, SceneObject body)
    {
        var card = Ui.Box(Width, height).Named(name);
        var panel = card.AddComponent<PanelBody>();
        panel.Kind = PanelKind.Raised;
        panel.Tone = Tone.Slate;
        panel.CornerRadius = Theme.Radius.Panel;
        var ribbon = Ui.Box(Width - 40, RibbonHeight,
                Ui.Picture(Ribbon(section), Width - 40, RibbonHeight).Fill(),
                Ui.Label(TitleKey(section), Theme.Type.Title).Fitted(Width - 420).Pin(Spot.Center, 0, -4))
            .Named("Ribbon")
            .Pin(Spot.Top, 0, -18);
        ribbon.SetParent(card, worldPositionStays: false);
        body.Pin(Spot.Bottom, 0, Theme.Space.Gap);
        body.SetParent(card, worldPositionStays: false);
        return card;
    }
}
