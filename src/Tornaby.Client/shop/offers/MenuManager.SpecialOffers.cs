using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.Popup;
using Tornaby.Client.Shop.Starter;

namespace Tornaby.Client.Menus;

/// <summary>The offers' share of the menu: their purchases and the moments they pop up, forwarded to their own classes.</summary>
public sealed partial class MenuManager
{
    /// <summary>Raised when the server confirmed an arena bundle's purchase.</summary>
    public static event Action? OnBundleBuyEvent;

    public void BuyShopSpecialOffer(SpecialOfferItem specialOfferItem, int shopSpecialOfferIndex, SpecialOfferType specialOfferType, SpecialOfferBundleItem? sobItem, bool isFromShop, bool isEvent) =>
        SpecialOfferPurchases.Buy(this, specialOfferItem, shopSpecialOfferIndex, specialOfferType, sobItem, isFromShop, isEvent);

    public void BuyShopStarterPack(StarterPackOffer offer, string source, int index) => OfferPurchases.BuyStarterPack(offer, source);

    public void BuyShopBundlePack(int shopBundlePackIndex, bool isFromShop) => OfferPurchases.BuyBundlePack(shopBundlePackIndex, isFromShop);

    public bool ShowSpecialOrPersonalOrNewHeroOffer(PopupShowRule location) => OfferPopups.ShowSpecialOrPersonal(location);

    /// <summary>After a battle: waits 1.5 s, then pops up the first offer whose rule allows it.</summary>
    public void ShowSpecialOfferPopup(int winState) => After(1.5f, () => OfferPopups.AfterBattle(winState));

    /// <summary>After the tutorial's referral question: a second later, the starter pack whose rule allows it.</summary>
    public void ShowStarterPackPopUpAfterTutorial() => After(1f, OfferPopups.AfterTutorial);

    /// <summary>The first menu screen after sign-in, with no battle reward held: an offer may pop up 1.3 s later.</summary>
    private void OffersOnStart()
    {
        if (!Constants.isTutorial && !PlayerProfile.battleReward.hasValue)
        {
            After(1.3f, OfferPopups.AtLogin);
        }
    }

    private static void RaiseBundleBought() => OnBundleBuyEvent?.Invoke();

    internal void EmitWithAnswer(string name, Tornaby.Engine.Json.JSONObject payload, Action<Tornaby.Engine.Json.JSONObject> answer)
    {
        if (socketComponent is not { } link)
        {
            return;
        }

        link.Emit(name, payload, data => PostToMenu(() => answer(data)));
    }
}
