/*
 * Builds the pop-up's scene tree and hands its changing parts to a ShopHeroUpgradePopupManager. No
 * offer is known here: the title, description, prices and rows get their content when the
 * manager's ShowMessage runs. Buy leads to the manager's OnBuyClick, while Cancel, the close
 * button and the cancel area lead to its CloseMessage.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.UpgradeOffer;

/// <summary>The hero-upgrade pop-up: the words, the four card rows, the old price, Buy at the offer's price and Cancel.</summary>
public static class ShopHeroUpgradePopupLayout
{
    public static ShopHeroUpgradePopupManager Build()
    {
        var rows = UpgradeOfferRowsLayout.Build("UpgradePopupRows", out var cards);
        var old = Ui.Row(Ui.Text(out var oldPrice, Theme.Type.Muted), Ui.Icon(IconKind.Gem, Theme.Size.PriceIcon)).Spaced(Theme.Space.Tight);
        oldPrice.StrikeThrough = true;
        var buttons = Ui.Row(
                Ui.Button(Tone.Red, "KEY_CANCEL", out var cancel, 300).Named("UpgradePopupCancel"),
                Ui.Button(Tone.Green, "KEY_BUY", out var buy, 340, price: "0").Named("UpgradePopupBuy"))
            .Spaced(Theme.Space.Gap);
        var body = Ui.Column(Ui.Text(out var description, Theme.Type.Body).Width(1000), rows, old, buttons).Spaced(Theme.Space.Gap);
        description.Wrap = true;
        description.Alignment = TextAlign.Center;
        var root = Ui.Screen("ShopHeroUpgradePopup", Ui.Popup("", out var frame, body, 1200));
        root.GetComponent<Canvas>()!.SortingOrder = ShopHeroUpgradePopupManager.SortingOrder;
        // The manager's part properties start as null! or an empty array, and ShowMessage uses
        // them unchecked, so they must be set before the pop-up is returned.
        var popup = frame.Object.AddComponent<ShopHeroUpgradePopupManager>();
        (popup.Frame, popup.Description, popup.Rows, popup.OldPrice, popup.BuyButton) = (frame, description, cards, oldPrice, buy);
        // OnBuyClick closes the pop-up before it runs the caller's buy action; the three listeners
        // below close it without buying.
        buy.AddListener(popup.OnBuyClick);
        cancel.AddListener(popup.CloseMessage);
        frame.CloseButton!.AddListener(popup.CloseMessage);
        frame.CancelArea!.AddListener(popup.CloseMessage);
        return popup;
    }
}
