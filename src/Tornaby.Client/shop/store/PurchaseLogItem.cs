namespace Tornaby.Client.Shop;

/// <summary>One entry of a device purchase log: the product, the store's purchase once it reported one, and the item it pays for.</summary>
public sealed record PurchaseLogItem(
    BazaarSKU skuIndex,
    int errorCode,
    BazaarPurchase? bazzarPurchase,
    Catalogue.ShopItemType shopItemType,
    int itemIndex,
    string? offerID,
    Offers.SpecialOfferType specialOfferType)
{
    public static PurchaseLogItem For(BazaarSKU sku, Catalogue.ShopItemType type, int index, string? offerID, Offers.SpecialOfferType offerType) =>
        new(sku, 0, null, type, index, offerID, offerType);
}
