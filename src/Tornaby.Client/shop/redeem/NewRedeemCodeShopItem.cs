using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Pages.Settings;
using Tornaby.Client.Shop.Editions;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Redeem;

/// <summary>
/// The shop's gift-code card: a code typed and sent; a wrong one is told in a toast and stays for correction, a good
/// one empties the field and opens the rewards menu with what it brings. Editions that allow no gift codes show none.
/// </summary>
public sealed class NewRedeemCodeShopItem : BaseShopItem
{
    public const float Height = 300f;

    /// <summary>The editions sold where gift codes are not allowed.</summary>
    public static readonly Store[] NoCodeStores = [Store.EU_AppStore, Store.CN_AppStore];

    public RedeemCodePanel panel { get; private set; } = null!;

    public static bool Shows() => Array.IndexOf(NoCodeStores, Constants.store) < 0 && !(Constants.store == Store.Mena_AppStore && !Constants.IsDirectBuyAvailable());

    public static BaseShopItem Build()
    {
        var row = Ui.Row(
                Ui.Label("KEY_REDEEM_TITLE", Theme.Type.Body).Fitted(420),
                PageUi.Field(out var code, 480, "KEY_REDEEM_HINT", 20),
                Ui.Button(Tone.Green, "SUBMIT", out var submit, 280).Named("ShopRedeemSubmit"))
            .Spaced(Theme.Space.Gap)
            .Named("ShopRedeemCode")
            .Mirrored();
        var node = ShopCardLook.Frame("RedeemCode", ShopSection.CoinPack, Height, Ui.Box(ShopCardLook.Width - 80, 170, row.Pin(Spot.Center)));
        node.Find("Ribbon")!.SetActive(false);
        node.AddComponent<DisableInStore>().DisableInStores = NoCodeStores;
        var card = node.AddComponent<NewRedeemCodeShopItem>();
        // The panel wakes with its field and button in hand.
        row.SetActive(false);
        card.panel = row.AddComponent<RedeemCodePanel>();
        (card.panel.m_InputField, card.panel.m_SubmitButton) = (code, submit);
        row.SetActive(true);
        card.animator = ShopCardMotion.Add(node);
        card.canvasGroup = node.GetComponent<CanvasGroup>();
        return card;
    }

    public void OnSubmitClicked() => panel.OnSubmitClicked();
}
