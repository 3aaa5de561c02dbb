namespace Tornaby.Client.Shop.UpgradeOffer;

/// <summary>Hangs the hero-upgrade offer's card in the shop's list of cards.</summary>
public static class UpgradeOfferScreens
{
    public static void Install() => ShopSettings.Register(ShopItem.UpgradeOffer, ShopSection.Offers, NewUpgradeOfferShopItem.Build, NewUpgradeOfferShopItem.Shows);
}
