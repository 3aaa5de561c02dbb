/*
 * Reads the shop's monthly and yearly offers from JSON and stamps them with the time of reading.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Subscription;

/// <summary>The subscription the shop offers, a month or a year.</summary>
public sealed class SubscriptionOfferData
{
    public SubscriptionOfferItem? monthlySubscriptionItem;
    public SubscriptionOfferItem? yearlySubscriptionItem;
    public bool isAvailable = true;
    public bool newUI;
    public string[]? errorMessage;
    public DateTimeOffset recivedTime;

    public static SubscriptionOfferData? FromJson(JSONObject? json)
    {
        // Null or any JSON that is not an object gives null, so callers must handle having no
        // offer.
        var offer = json is { IsObject: true } ? JsonRecords.Read<SubscriptionOfferData>(json) : null;
        if (offer is not null)
        {
            offer.recivedTime = Clock.UtcNow;
        }

        return offer;
    }
}
