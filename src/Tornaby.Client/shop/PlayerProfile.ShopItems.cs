/*
 * Every property reads and writes through to the Shop instance current at that moment, so no copy
 * is kept here and a new sign-in is seen at once. SetShopItems is the main entry: it applies a
 * whole shop document, rebuilding the catalogue and replacing offers, while the generate methods
 * rebuild single parts from the configuration.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Daily;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>The shop's catalogue and offers under their long-standing names, each kept by <see cref="ShopState"/>.</summary>
public static partial class PlayerProfile
{
    public static List<ShopChest> shopChests { get => Shop.Chests; set => Shop.Chests = value; }

    public static List<ShopGoldPack> shopGoldPacks { get => Shop.GoldPacks; set => Shop.GoldPacks = value; }

    public static List<ShopGemPack> shopGemPacks { get => Shop.GemPacks; set => Shop.GemPacks = value; }

    /// <summary>
    /// Seconds counted from shopReciveTime, so the two belong together. A document gives its
    /// timeout plus 5, for example 3600 becomes 3605, and 86405 when it names none.
    /// </summary>
    public static int shopTimeOut { get => Shop.TimeOut; set => Shop.TimeOut = value; }

    public static DateTimeOffset shopReciveTime { get => Shop.ReceiveTime; set => Shop.ReceiveTime = value; }

    /// <summary>
    /// Cleared when a gem pack is confirmed, then set again by the next shop document, where
    /// anything but a JSON true counts as false.
    /// </summary>
    public static bool isEligibleForFirstGemPurchase { get => Shop.IsEligibleForFirstGemPurchase; set => Shop.IsEligibleForFirstGemPurchase = value; }

    public static PiggyBank? piggyBank { get => Shop.PiggyBank; set => Shop.PiggyBank = value; }

    public static DailyOffer? shopDailyOffer { get => Shop.DailyOffer; set => Shop.DailyOffer = value; }

    public static ShopBundlePack? shopBundlePack { get => Shop.BundlePack; set => Shop.BundlePack = value; }

    /// <summary>
    /// A shop document without a fortune chest offer leaves this value as it was, whereas a missing
    /// daily offer clears shopDailyOffer.
    /// </summary>
    public static ShopFortuneChestOfferData? shopFortuneChest { get => Shop.FortuneChest; set => Shop.FortuneChest = value; }

    public static ShopItemType[]? shopOfferPosPriority { get => Shop.OfferPosPriority; set => Shop.OfferPosPriority = value; }

    public static HeroUpgradeOffer? heroUpgradeOffer { get => Shop.HeroUpgradeOffer; set => Shop.HeroUpgradeOffer = value; }

    public static void SetShopItems(JSONObject shopItems) => Shop.Apply(shopItems);

    public static void GenerateShopChest() => Shop.GenerateChests();

    public static void GenerateShopGoldPacks() => Shop.GenerateGoldPacks();

    public static void GenerateShopGemPacks() => Shop.GenerateGemPacks();

    /// <summary>
    /// Only builds and returns the bundle; shopBundlePack is not set. The gem and gold packs inside
    /// it are looked up in the current lists, so those must be generated first or they stay at
    /// their defaults.
    /// </summary>
    public static ShopBundlePack? GenerateShopBundlePack(int bundleIndex, int timeOut) => Shop.GenerateBundlePack(bundleIndex, timeOut);

    /// <summary>A bundle described by index, to price it; the offered bundle is left alone.</summary>
    public static ShopBundlePack? GetShopBundlePackByIndex(int bundleIndex) => Shop.GenerateBundlePack(bundleIndex, -1);

    public static void SetShopFortuneChest(JSONObject data) => Shop.FortuneChest = ShopFortuneChestOfferData.FromJson(data);

    public static int GetShopTimeOut() => Shop.SecondsToRefresh;

    public static void RemoveShopBundlePack() => Shop.BundlePack = null;

    public static bool IsFortuneChestAvailable() => Shop.IsFortuneChestAvailable;

    public static int GetNearestGoldPackIndex(int goldAmount) => Shop.NearestGoldPackIndex(goldAmount);
}
