using Tornaby.Client.GameData;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>
/// The shop document (sign-in answer and "shopitems" push) applied to the player state: the catalogue of
/// chests and packs is rebuilt from the shop configuration at each document, so chest prices follow the
/// arena the player is in then; the personal offers are replaced by what the document carries.
/// </summary>
public static partial class PlayerProfile
{
    public static DailyOffer? shopDailyOffer;
    public static ShopBundlePack? shopBundlePack;
    public static ShopFortuneChestOfferData? shopFortuneChest;
    public static ShopItemType[]? shopOfferPosPriority;
    public static HeroUpgradeOffer? heroUpgradeOffer;

    public static void SetShopItems(JSONObject shopItems)
    {
        shopOfferPosPriority = shopItems["shopOfferPosPriority"] is { IsArray: true } priority ? JsonRecords.Read<ShopItemType[]>(priority) : null;
        shopTimeOut = Numbers.Int(shopItems, "timeout", 86400) + 5;
        if (shopItems.HasField("new"))
        {
            DevicePrefs.SetInt("newCards", 1);
        }

        shopReciveTime = Now;
        (shopBundlePack, shopSpecialOffer, shopDailyOffer, heroUpgradeOffer) = (null, null, null, null);
        shopDailyOffer = DailyOffer.FromJson(shopItems["dailyOffer"]);
        GenerateShopChest();
        GenerateShopGoldPacks();
        GenerateShopGemPacks();
        if (shopItems["arenaPack"] is { IsObject: true } arenaPack)
        {
            shopBundlePack = GenerateShopBundlePack(Numbers.Int(arenaPack, "item"), Numbers.Int(arenaPack, "timeout"));
            if (arenaPack.HasField("new") && shopBundlePack is { } given)
            {
                GameAnalytics.NewDesignEvent("ArenaOffer:Arena_" + (given.arenaIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":Give");
            }
        }

        if (OfferObject(shopItems, "specialOffer") is { } special)
        {
            SetSpecialOffer(special);
        }

        shopSpecialOfferLastChance = null;
        if (OfferObject(shopItems, "specialOfferLastChance") is { } lastChance)
        {
            SetSpecialOfferLastChance(lastChance);
        }

        shopSkinOffer = ShopSkinOfferData.FromJson(shopItems["skinOffer"]) is { timeoutSeconds: > 10 } skin ? skin : null;
        shopSkinOffer?.receivedTime = Now;
        heroUpgradeOffer = HeroUpgradeOffer.FromJson(shopItems["heroUpgradeOffer"]);
        SetStarterPacks(shopItems);
        subscriptionOffer = SubscriptionOfferData.FromJson(shopItems["subscriptionOffer"]);
        if (shopItems["fortuneChestOffer"] is { IsObject: true } fortune)
        {
            SetShopFortuneChest(fortune);
        }

        isEligibleForFirstGemPurchase = shopItems["isEligibleForFirstGemPurchase"] is { IsBool: true, AsBool: true };
        CallShopReloaded();
    }

    public static void GenerateShopChest() => shopChests = InformationAsset.Instance.GenerateShopChest(arena);

    public static void GenerateShopGoldPacks() => shopGoldPacks = InformationAsset.Instance.GenerateShopGoldPacks();

    public static void GenerateShopGemPacks() => shopGemPacks = InformationAsset.Instance.GenerateShopGemPacks();

    /// <summary>An arena bundle of the configuration, offered for <paramref name="timeOut"/> seconds from now; null for an unknown index.</summary>
    public static ShopBundlePack? GenerateShopBundlePack(int bundleIndex, int timeOut)
    {
        if (InformationAsset.Instance.GetShopInfo()["bundleInfo"] is not { IsArray: true } bundles || bundleIndex < 0 || bundleIndex >= bundles.Count)
        {
            return null;
        }

        var element = bundles[bundleIndex];
        var pack = JsonRecords.Read<ShopBundlePack>(element) ?? new ShopBundlePack();
        PrefetchPictures(pack.PopUpImageLink, pack.bgImageLinkL, pack.bgImageLinkR);
        var gemIndex = Numbers.Int(element, "shopGemIndex");
        var goldIndex = Numbers.Int(element, "shopGoldIndex");
        pack.gemPack = gemIndex < shopGemPacks.Count ? shopGemPacks[gemIndex] : default;
        pack.goldPack = goldIndex < shopGoldPacks.Count ? shopGoldPacks[goldIndex] : default;
        pack.bundleCost = Numbers.Int(element, "cost");
        pack.timeOut = timeOut;
        pack.bundleIndex = bundleIndex;
        pack.recivedTime = Now;
        return pack;
    }

    // The pop-up's pictures are fetched ahead into the picture cache, so the offer opens with them.
    private static void PrefetchPictures(params string[] links)
    {
        foreach (var link in links)
        {
            if (link.Length > 0)
            {
                LoadSpriteFromURL.Instance.IsImageDownloaded(Promotion.RemotePicture.Resolve(link), true);
            }
        }
    }

    /// <summary>A bundle described by index, to price it; the offered bundle is left alone.</summary>
    public static ShopBundlePack? GetShopBundlePackByIndex(int bundleIndex) => GenerateShopBundlePack(bundleIndex, -1);

    public static void SetShopFortuneChest(JSONObject data) => shopFortuneChest = ShopFortuneChestOfferData.FromJson(data);

    /// <summary>Seconds to the shop's refresh, negative once it has passed.</summary>
    public static int GetShopTimeOut() => (int)(shopReciveTime.AddSeconds(shopTimeOut) - Now).TotalSeconds;

    public static void RemoveShopBundlePack() => shopBundlePack = null;

    public static bool IsFortuneChestAvailable() => shopFortuneChest is { opened: false };

    public static int GetNearestGoldPackIndex(int goldAmount) => InformationAsset.GetNearestPackIndex(goldAmount, shopGoldPacks.ConvertAll(p => p.goldAmount));
}
