using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop;

/// <summary>What a store purchase was bought for, kept in the purchase's own text so a purchase the log lost can still be named to the server.</summary>
public sealed record StoreItem(Catalogue.ShopItemType Type, int Index, string OfferID)
{
    public static string Write(Catalogue.ShopItemType type, int index, string? offerID, string orderId, BazaarSKU sku)
    {
        var json = JSONObject.CreateObject();
        json.AddField("orderId", orderId);
        json.AddField("productId", sku.ToString());
        json.AddField("itemType", (int)type);
        json.AddField("itemIndex", index);
        json.AddField("offerID", offerID ?? "");
        return json.Print();
    }

    public static StoreItem? Read(BazaarPurchase purchase)
    {
        try
        {
            var json = JSONObject.Parse(purchase.originalJson);
            return json.IsObject && json.HasField("itemType")
                ? new StoreItem((Catalogue.ShopItemType)GameData.Numbers.Int(json, "itemType"), GameData.Numbers.Int(json, "itemIndex", -1), json.GetString("offerID"))
                : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
