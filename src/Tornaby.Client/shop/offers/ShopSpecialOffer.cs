using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Offers;

/// <summary>
/// A time-limited special offer as the shop document sends it; each kind holds its own items and says
/// what is left of them. Times count from the local receipt.
/// </summary>
public class ShopSpecialOffer
{
    public string offerID = "";
    public SpecialOfferType offerType;
    public long timeOutSeconds;
    public long timeInSeconds;
    public bool isEvent;
    public string[]? assetBundleLinks;
    public DateTimeOffset recivedTime;

    /// <summary>Seconds the offer still runs, negative once it has ended.</summary>
    public int TimeOutSeconds => (int)(timeOutSeconds - (long)(Clock.UtcNow - recivedTime).TotalSeconds);

    /// <summary>One purchase of item <paramref name="index"/>.</summary>
    public virtual void ReduceSpecialOfferItem(int index)
    {
    }

    public virtual bool IsAnyThingLeftToBuy() => false;

    /// <summary>Reads one offer of kind <typeparamref name="T"/> and stamps its receipt; null for anything but an object.</summary>
    protected static T? Read<T>(JSONObject? json)
        where T : ShopSpecialOffer
    {
        var offer = json is { IsObject: true } ? JsonRecords.Read<T>(json) : null;
        if (offer is not null)
        {
            offer.recivedTime = Clock.UtcNow;
        }

        return offer;
    }

    /// <summary>One purchase of an item of a list, when the index holds one.</summary>
    protected static void Reduce<T>(IReadOnlyList<T>? items, int index)
        where T : SpecialOfferItem
    {
        if (items is not null && index >= 0 && index < items.Count)
        {
            items[index].buyLimit--;
        }
    }
}
