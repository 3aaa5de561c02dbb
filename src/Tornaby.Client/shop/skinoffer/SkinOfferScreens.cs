namespace Tornaby.Client.Shop.SkinOffer;

/// <summary>Hangs the skin offer's card in the shop's list of cards.</summary>
public static class SkinOfferScreens
{
    public static void Install() => ShopSettings.Register(ShopItem.HeroSkinOffer, ShopSection.Offers, NewSkinOfferShopItem.Build, NewSkinOfferShopItem.Shows);
}
