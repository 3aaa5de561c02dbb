using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.GameData;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Daily;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Client.Shop.Subscription;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>
/// The shop document (sign-in answer and "shopitems" push) applied to the shop: the catalogue of chests and packs
/// is rebuilt from the shop configuration at each document, so chest prices follow the arena the player is in
/// then; the personal offers are replaced by what the document carries.
/// </summary>
public sealed partial class ShopState
{
    public void Apply(JSONObject shopItems)
    {
        OfferPosPriority = shopItems["shopOfferPosPriority"] is { IsArray: true } priority ? JsonRecords.Read<ShopItemType[]>(priority) : null;
        TimeOut = Numbers.Int(shopItems, "timeout", 86400) + 5;
        if (shopItems.HasField("new"))
        {
            PlayerProfile.DevicePrefs.SetInt("newCards", 1);
        }

        ReceiveTime = PlayerProfile.Now;
        (BundlePack, SpecialOffer, DailyOffer, HeroUpgradeOffer) = (null, null, null, null);
        DailyOffer = DailyOffer.FromJson(shopItems["dailyOffer"]);
        GenerateChests();
        GenerateGoldPacks();
        GenerateGemPacks();
        if (shopItems["arenaPack"] is { IsObject: true } arenaPack)
        {
            BundlePack = GenerateBundlePack(Numbers.Int(arenaPack, "item"), Numbers.Int(arenaPack, "timeout"));
            Shop.Offers.OfferShowRuleOverride.Apply(BundlePack, arenaPack);
            if (arenaPack.HasField("new") && BundlePack is { } given)
            {
                GameAnalytics.NewDesignEvent("ArenaOffer:Arena_" + (given.arenaIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":Give");
            }
        }

        if (OfferObject(shopItems, "specialOffer") is { } special)
        {
            SetSpecialOffer(special);
        }

        SpecialOfferLastChance = null;
        if (OfferObject(shopItems, "specialOfferLastChance") is { } lastChance)
        {
            SetSpecialOfferLastChance(lastChance);
        }

        SkinOffer = ShopSkinOfferData.FromJson(shopItems["skinOffer"]) is { timeoutSeconds: > 10 } skin ? skin : null;
        SkinOffer?.receivedTime = PlayerProfile.Now;
        HeroUpgradeOffer = HeroUpgradeOffer.FromJson(shopItems["heroUpgradeOffer"]);
        SetStarterPacks(shopItems);
        SubscriptionOffer = SubscriptionOfferData.FromJson(shopItems["subscriptionOffer"]);
        if (shopItems["fortuneChestOffer"] is { IsObject: true } fortune)
        {
            FortuneChest = ShopFortuneChestOfferData.FromJson(fortune);
        }

        IsEligibleForFirstGemPurchase = shopItems["isEligibleForFirstGemPurchase"] is { IsBool: true, AsBool: true };
        PlayerProfile.CallShopReloaded();
    }

    public void GenerateChests() => Chests = InformationAsset.Instance.GenerateShopChest(PlayerProfile.arena);

    public void GenerateGoldPacks() => GoldPacks = InformationAsset.Instance.GenerateShopGoldPacks();

    public void GenerateGemPacks() => GemPacks = InformationAsset.Instance.GenerateShopGemPacks();

    /// <summary>An arena bundle of the configuration, offered for <paramref name="timeOut"/> seconds from now; null for an unknown index.</summary>
    public ShopBundlePack? GenerateBundlePack(int bundleIndex, int timeOut)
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
        pack.gemPack = gemIndex < GemPacks.Count ? GemPacks[gemIndex] : default;
        pack.goldPack = goldIndex < GoldPacks.Count ? GoldPacks[goldIndex] : default;
        pack.bundleCost = Numbers.Int(element, "cost");
        pack.timeOut = timeOut;
        pack.bundleIndex = bundleIndex;
        pack.recivedTime = PlayerProfile.Now;
        return pack;
    }

    // The pop-up's pictures are fetched ahead into the picture cache, so the offer opens with them.
    private static void PrefetchPictures(params string[] links)
    {
        foreach (var link in links)
        {
            if (link.Length > 0)
            {
                LoadSpriteFromURL.Instance.IsImageDownloaded(Promo.RemotePicture.Resolve(link), true);
            }
        }
    }

    /// <summary>An object, or null for an absent key and a JSON null alike.</summary>
    private static JSONObject? OfferObject(JSONObject document, string key) => document[key] is { IsObject: true } value ? value : null;
}
