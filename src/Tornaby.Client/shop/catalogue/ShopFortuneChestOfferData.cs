using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Catalogue;

/// <summary>The fortune chest the shop offers for gems, until it has been opened.</summary>
public sealed class ShopFortuneChestOfferData
{
    public int cost;
    public bool opened;
    public int timeoutSeconds;

    public static ShopFortuneChestOfferData? FromJson(JSONObject? json) => json is { IsObject: true } ? JsonRecords.Read<ShopFortuneChestOfferData>(json) : null;
}
