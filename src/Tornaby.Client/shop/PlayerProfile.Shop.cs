using Tornaby.Client.GameData;
using Tornaby.Client.Models;

namespace Tornaby.Client;

/// <summary>The shop's share of the player state: what the shop document sold last, the piggy bank, and the notices.</summary>
public static partial class PlayerProfile
{
    public static List<ShopChest> shopChests = [];
    public static List<ShopGoldPack> shopGoldPacks = [];
    public static List<ShopGemPack> shopGemPacks = [];
    public static int shopTimeOut = -1;
    public static DateTimeOffset shopReciveTime;
    public static bool isEligibleForFirstGemPurchase;
    public static PiggyBank? piggyBank;

    public static event Action? OnExtraPickBoughtEvent;

    public static event Action<int>? OnGoldPurchasedEvent;

    public static event Action<int>? OnGemPurchasedEvent;

    public static event Action? OnShopReloadedEvent;

    public static event Action<int>? OnShopSpecialOfferChanged;

    public static event Action<int>? OnShopDailyOfferItemBoughtEvent;

    public static event Action? OnStarterPackBoughtEvent;

    public static event Action<string>? OnNewSkinCollectedEvent;

    public static event Action<UnitName, CardType>? OnHeroOrAbilityUpgradedEvent;

    public static event Action? OnShopHeroUpgradeBoughtEvent;

    public static event Action<int, bool>? OnTophyRoadRewardClaimedEvent;

    public static void OnStarterPackBought() => OnStarterPackBoughtEvent?.Invoke();

    public static void CallShopReloaded() => OnShopReloadedEvent?.Invoke();

    internal static void RaiseExtraPickBought() => OnExtraPickBoughtEvent?.Invoke();

    internal static void RaiseGoldPurchased(int pack) => OnGoldPurchasedEvent?.Invoke(pack);

    internal static void RaiseGemPurchased(int pack) => OnGemPurchasedEvent?.Invoke(pack);

    internal static void RaiseShopSpecialOfferChanged(int index) => OnShopSpecialOfferChanged?.Invoke(index);

    internal static void RaiseShopDailyOfferItemBought(int index) => OnShopDailyOfferItemBoughtEvent?.Invoke(index);

    internal static void RaiseNewSkinCollected(string skinId) => OnNewSkinCollectedEvent?.Invoke(skinId);

    internal static void RaiseHeroOrAbilityUpgraded(UnitName hero, CardType card) => OnHeroOrAbilityUpgradedEvent?.Invoke(hero, card);

    internal static void RaiseShopHeroUpgradeBought() => OnShopHeroUpgradeBoughtEvent?.Invoke();

    internal static void RaiseTrophyRoadRewardClaimed(int step, bool vip) => OnTophyRoadRewardClaimedEvent?.Invoke(step, vip);
}
