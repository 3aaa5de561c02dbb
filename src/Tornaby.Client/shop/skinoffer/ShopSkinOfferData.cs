using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.SkinOffer;

/// <summary>A skin offered for fewer gems than its catalogue price, for a time counted from receipt.</summary>
public sealed class ShopSkinOfferData
{
    public string offerID = "";
    public string skinID = "";
    public int price;
    public bool shopHidden;
    public bool isNew;
    public int timeoutSeconds;
    public int timeInSeconds;
    public DateTimeOffset receivedTime;

    /// <summary>Seconds the offer still runs.</summary>
    public int RemainingSeconds => timeoutSeconds - (int)(Clock.UtcNow - receivedTime).TotalSeconds;

    public static ShopSkinOfferData? FromJson(JSONObject? json) => json is { IsObject: true } ? JsonRecords.Read<ShopSkinOfferData>(json) : null;
}
