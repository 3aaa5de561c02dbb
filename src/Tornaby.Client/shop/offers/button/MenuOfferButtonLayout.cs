using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Main;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offers;

/// <summary>
/// The offer button on the main page, in the sky between the arena banner and the side widgets, clear of the left
/// column's tiles and the event button: the banner, the discount badge at its corner and the countdown under it.
/// </summary>
public static class MenuOfferButtonLayout
{
    public const float Side = 160f;

    public static void Fill(MainPage page)
    {
        ArgumentNullException.ThrowIfNull(page);
        Build().Object.SetParent(page.Object, worldPositionStays: false);
    }

    public static MenuOfferButton Build()
    {
        var badge = Ui.Box(96, 50, Ui.Picture("offers/discount-badge", 96, 50).Fill(), Ui.Text(out var off, Theme.Type.Small).Fitted(78).Pin(Spot.Center, 0, 2))
            .Named("OfferBadge")
            .Pin(Spot.TopRight, -22, -10);
        var timer = Ui.Well(Ui.Text(out var time, Theme.Type.Small).Fitted(Side - 30).Padded(6, 0)).Named("OfferTimer").Pin(Spot.Bottom, 0, -14);
        var face = Ui.Box(Side, Side, Ui.Picture("offers/starter-banner", Side - 12, Side - 12).Ref(out var picture).Pin(Spot.Center)).Named("Face");
        var strip = Ui.Row().Spaced(4).Named("OfferCards").Pin(Spot.Bottom, 0, 34).Hidden();
        var cards = new Image[4];
        for (var i = 0; i < cards.Length; i++)
        {
            var card = Ui.Picture("shop/gem-pack-0", 34, 46).Named("OfferCard" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            card.SetParent(strip, worldPositionStays: false);
            cards[i] = card.GetComponent<Image>()!;
        }

        strip.SetParent(face, worldPositionStays: false);
        var banner = Ui.Box(Side, Side + 20, face.Pin(Spot.Top), timer, badge).Named("OfferButton").Fill();
        // The holder stays on while the banner hides, so the button still hears the offers change.
        var node = Ui.Box(Side, Side + 20, banner).Named("OfferButtonHolder").Pin(Spot.TopRight, 452, 126);
        face.AddComponent<ButtonBody>().Tone = Tone.Violet;
        var press = face.AddComponent<KitButton>();
        press.Content = picture.Rect;
        Animate.Pulse(picture, 0.04f, 1.6f);
        var button = node.AddComponent<MenuOfferButton>();
        (button.image, button.offGo, button.offText, button.timerText, button.banner) = (picture.GetComponent<Image>()!, badge, off, time, banner);
        button.starterPackSprite = Art.Get("offers/starter-banner");
        button.personalOfferSprite = Art.Get("offers/personal-banner");
        button.skinOfferSprite = Art.Get("offers/skin-banner");
        button.upgradeOfferSprite = Art.Get("offers/upgrade-banner");
        button.battlepassSprite = Art.Get("offers/pass-banner");
        (button.cardSection, button.cards) = (strip, cards);
        press.AddListener(button.OnBannerClick);
        return button;
    }
}
