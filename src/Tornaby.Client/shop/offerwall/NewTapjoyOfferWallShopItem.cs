/*
 * Builds a fixed card for the shop's list: an icon beside two labels, set in the common shop
 * frame. Shows tells whether the card has a place at all, and Build makes it complete, so no later
 * call fills it with data.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offerwall;

/// <summary>The offer wall's card, while the player's free-gem record is on: what the wall is, and no action of its own.</summary>
public sealed class NewTapjoyOfferWallShopItem : BaseShopItem
{
    public const float Height = 300f;

    /// <summary>
    /// The pattern is false for a missing free-gem record as well as for a disabled one, so no null
    /// check is needed before it.
    /// </summary>
    public static bool Shows() => PlayerProfile.freeGem is { enabled: true };

    public static BaseShopItem Build()
    {
        var body = Ui.Row(
                Ui.Icon(IconKind.Gem, 120),
                Ui.Column(
                        Ui.Label("KEY_OFFERWALL_TITLE", Theme.Type.Title).Fitted(900),
                        Ui.Label("KEY_OFFERWALL_TEXT", Theme.Type.Small).Fitted(900))
                    .Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Wide);
        var node = ShopCardLook.Frame("OfferWall", ShopSection.CoinPack, Height, Ui.Box(ShopCardLook.Width - 80, 170, body.Pin(Spot.Center)));
        // The frame must hold a child named Ribbon, as the result is used without a null check.
        node.Find("Ribbon")!.SetActive(false);
        var card = node.AddComponent<NewTapjoyOfferWallShopItem>();
        var button = node.AddComponent<KitButton>();
        // The listener is a method of the card, so the card component has to be added before the
        // button is wired.
        button.AddListener(card.OnButtonClick);
        card.animator = ShopCardMotion.Add(node);
        card.canvasGroup = node.GetComponent<CanvasGroup>();
        return card;
    }

    public void OnButtonClick()
    {
    }
}
