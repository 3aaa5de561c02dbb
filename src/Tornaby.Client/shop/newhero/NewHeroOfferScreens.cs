namespace Tornaby.Client.Shop.NewHero;

/// <summary>Hangs the new-hero offer's card in the shop's list of cards.</summary>
public static class NewHeroOfferScreens
{
    public static void Install() => ShopSettings.Register(ShopItem.NewHeroOffer, ShopSection.Offers, NewHeroOfferCardLayout.Build, NewHeroOfferShopItem.Shows);
}
