namespace Tornaby.Client;

/// <summary>One entry of a device purchase log: the product, the store's purchase once it reported one, and the item it pays for.</summary>
public sealed record PurchaseLogItem(
    BazaarSKU skuIndex,
    int errorCode,
    BazaarPurchase? bazzarPurchase,
    Models.ShopItemType shopItemType,
    int itemIndex,
    string? offerID,
    Models.SpecialOfferType specialOfferType)
{
    public static PurchaseLogItem For(BazaarSKU sku, Models.ShopItemType type, int index, string? offerID, Models.SpecialOfferType offerType) =>
        new(sku, 0, null, type, index, offerID, offerType);
}
