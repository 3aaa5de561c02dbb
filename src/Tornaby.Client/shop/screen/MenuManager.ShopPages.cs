using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus;

/// <summary>The shop's ways in, its pop-ups, its two marks and its purchases, as the menu names them.</summary>
public sealed partial class MenuManager
{
    private ShopGoldPopupManager? goldPopup;
    private InstantGemBuyPopupManager? instantGemPopup;

    public ShopGoldPopupManager GetGoldPopupMessage() => goldPopup is { } made && made.Exists() ? made : goldPopup = ShopGoldPopupManager.Build();

    public InstantGemBuyPopupManager GetInstantGemBuyPopup() =>
        instantGemPopup is { } made && made.Exists() ? made : instantGemPopup = InstantGemBuyPopupManager.Build();

    public void GotoShopGem(int neededGem, bool fromPopUps) => ShopNavigation.GotoShopGem(this, neededGem, fromPopUps);

    public void GoToShopGemSection() => ShopNavigation.GoToShopGemSection(this);

    public void GoToShopCoinSection() => ShopNavigation.GoToShopCoinSection(this);

    public void GotoShopOfferwall() => ShopNavigation.GotoShopOfferwall(this);

    public void GotoShopTapjoyOfferwall() => ShopNavigation.GotoShopOfferwall(this);

    /// <summary>The not-enough-gems box for an action that costs <paramref name="neededGem"/> gems.</summary>
    public void ShowPopupForShop(int neededGem, Action? confirmCallback = null, Action? cancelCallback = null) =>
        ShopNavigation.ShowPopupForShop(this, neededGem, confirmCallback, cancelCallback);

    public void CheckNewShopNotification() => ShopMarks.Current?.Check();

    public void SetNewShopOfferNotification(bool status) => ShopMarks.Current?.SetOffer(status);

    public void SetNewShopCardsNotification(bool status) => ShopMarks.Current?.SetCards(status);

    /// <summary>A gem pack for money, through the edition's store; its gems come with the server's confirmation.</summary>
    public void BuyShopGemPack(int shopGemPackIndex) => StorePurchases.BuyGemPack(shopGemPackIndex);

    /// <summary>A gold pack for gems, paid at once and told to the server; too few gems open the not-enough-gems box.</summary>
    public bool BuyShopGoldPack(int shopGoldPackIndex)
    {
        if (!ProfileActions.BuyGoldPack(shopGoldPackIndex, out var neededGem))
        {
            ShowPopupForShop(neededGem);
            return false;
        }

        return true;
    }

    /// <summary>Closes the popup menu pending over the menus before a jump into the shop.</summary>
    public void ClosePendingPopup()
    {
        m_PendingPopup?.CloseMenu();
        m_PendingPopup = null;
    }
}
