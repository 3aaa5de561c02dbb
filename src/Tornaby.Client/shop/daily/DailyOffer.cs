using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Daily;

/// <summary>The day's offer as the shop document sends it, stamped with its receipt.</summary>
public sealed class DailyOffer
{
    public List<DailyOfferItem?> dailyOfferItems = [];

    public DateTimeOffset receivedTime;

    public static DailyOffer? FromJson(JSONObject? json)
    {
        var offer = json is { IsObject: true } ? JsonRecords.Read<DailyOffer>(json) : null;
        if (offer is not null)
        {
            offer.receivedTime = Clock.UtcNow;
        }

        return offer;
    }

    public DailyOfferItem? Item(int index) => index >= 0 && index < dailyOfferItems.Count ? dailyOfferItems[index] : null;

    /// <summary>One more of the item was bought.</summary>
    public void ReduceDailyOfferItem(int index)
    {
        if (Item(index) is { } item)
        {
            item.buyLimit--;
        }
    }
}
