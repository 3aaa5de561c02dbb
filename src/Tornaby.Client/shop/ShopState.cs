using Tornaby.Client.GameData;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Daily;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Client.Shop.Subscription;

namespace Tornaby.Client;

/// <summary>
/// The shop of the signed-in player: the catalogue of chests and packs, the personal offers of the last shop
/// document and the piggy bank. One is made at each sign-in and reached as <see cref="PlayerProfile.Shop"/>, so
/// nothing of one account's shop outlives its sign-in.
/// </summary>
public sealed partial class ShopState
{
    public List<ShopChest> Chests { get; set; } = [];

    public List<ShopGoldPack> GoldPacks { get; set; } = [];

    public List<ShopGemPack> GemPacks { get; set; } = [];

    /// <summary>Seconds from <see cref="ReceiveTime"/> to the shop's refresh; −1 before a document came.</summary>
    public int TimeOut { get; set; } = -1;

    public DateTimeOffset ReceiveTime { get; set; }

    public bool IsEligibleForFirstGemPurchase { get; set; }

    public PiggyBank? PiggyBank { get; set; }

    public DailyOffer? DailyOffer { get; set; }

    public ShopBundlePack? BundlePack { get; set; }

    public ShopFortuneChestOfferData? FortuneChest { get; set; }

    public ShopItemType[]? OfferPosPriority { get; set; }

    public HeroUpgradeOffer? HeroUpgradeOffer { get; set; }

    public ShopSpecialOffer? SpecialOffer { get; set; }

    public ShopSpecialOffer? SpecialOfferLastChance { get; set; }

    public ShopSkinOfferData? SkinOffer { get; set; }

    public SubscriptionOfferData? SubscriptionOffer { get; set; }

    /// <summary>Seconds to the shop's refresh, negative once it has passed.</summary>
    public int SecondsToRefresh => (int)(ReceiveTime.AddSeconds(TimeOut) - PlayerProfile.Now).TotalSeconds;

    public bool IsFortuneChestAvailable => FortuneChest is { opened: false };

    public int NearestGoldPackIndex(int goldAmount) => InformationAsset.GetNearestPackIndex(goldAmount, GoldPacks.ConvertAll(p => p.goldAmount));
}
