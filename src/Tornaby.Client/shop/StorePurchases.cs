using Tornaby.Client.SocketIO;
using Tornaby.Engine;
using Tornaby.Wire;
using Tornaby.Wire.Shop;

namespace Tornaby.Client;

/// <summary>
/// Purchases for money. The store charges and hands back a receipt; the receipt goes to the server with
/// "buyitems", and nothing is credited until the server's "buyconfirm" says so. This build's store is the
/// server's stand-in, whose receipts the server knows by their prefix.
/// </summary>
public static class StorePurchases
{
    public const int GemPackItem = (int)Models.ShopItemType.Gem;
    public const int BundleItem = (int)Models.ShopItemType.Bundle;
    public const int StarterPackItem = (int)Models.ShopItemType.StarterPack;
    public const int SubscriptionItem = (int)Models.ShopItemType.Subscription;

    /// <summary>Buys gem pack <paramref name="index"/> of the shop; false offline or for a pack the shop lacks.</summary>
    public static bool BuyGemPack(int index) =>
        index >= 0 && index < PlayerProfile.shopGemPacks.Count && Send(GemPackItem, index, "gempack." + PlayerProfile.shopGemPacks[index].gemPackType);

    /// <summary>Buys the arena bundle on offer; false without one.</summary>
    public static bool BuyShopBundlePack() =>
        PlayerProfile.shopBundlePack is { } pack && Send(BundleItem, pack.bundleIndex, "bundle." + pack.bundleIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Buys the starter pack of that id; false when the shop does not offer it.</summary>
    public static bool BuyStarterPack(string offerID) =>
        PlayerProfile.GetStarterPackOfferByOfferId(offerID) is { IsAvailable: true } && Send(StarterPackItem, 0, "starterpack." + offerID, offerID);

    /// <summary>Buys a month or a year of subscription while the shop offers one.</summary>
    public static bool BuySubscription(Models.SubscriptionType type) =>
        PlayerProfile.subscriptionOffer is { isAvailable: true } && Send(SubscriptionItem, (int)type, "subscription." + type);

    /// <summary>A receipt of the stand-in store: its name and a random part.</summary>
    public static string Charge() => "standin." + Guid.NewGuid().ToString("N");

    private static bool Send(int itemType, int index, string sku, string? offerID = null)
    {
        if (SocketIOComponent.Instance is not { } link)
        {
            return false;
        }

        link.Emit(Events.BuyItems, WirePayload.Of(new BuyRequest(itemType, index, Charge(), sku, offerID)));
        return true;
    }
}
