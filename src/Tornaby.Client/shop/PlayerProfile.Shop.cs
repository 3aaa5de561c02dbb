/*
 * Holds the current shop state and the events through which screens learn that it changed. An
 * event can be invoked only inside its declaring class, so ShopState and other code go through the
 * raising methods here, which do nothing when there are no subscribers. The events are static and
 * outlive each ShopState: a handler stays attached across sign-ins until it is removed.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Shop;

namespace Tornaby.Client;

/// <summary>The shop's share of the player state: the signed-in player's <see cref="ShopState"/>, and the notices.</summary>
public static partial class PlayerProfile
{
    /// <summary>The shop of the signed-in player, made anew at each sign-in.</summary>
    public static ShopState Shop { get; private set; } = new();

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

    /// <summary>A sign-in starts from an empty shop, which its profile and shop documents then fill.</summary>
    internal static void StartShop()
    {
        // Replacing the whole object drops the catalogue, offers and timers together, so nothing
        // of the previous player's shop carries over. A reference to the old ShopState kept
        // elsewhere would go stale here.
        Shop = new ShopState();
        StorePaths.Reset();
    }

    public static void OnStarterPackBought() => OnStarterPackBoughtEvent?.Invoke();

    /// <summary>
    /// ShopState.Apply calls this as its last step, so handlers see the catalogue and the offers of
    /// the same document.
    /// </summary>
    public static void CallShopReloaded() => OnShopReloadedEvent?.Invoke();

    internal static void RaiseExtraPickBought() => OnExtraPickBoughtEvent?.Invoke();

    /// <summary>
    /// The argument is the index into shopGoldPacks, not an amount; BuyGoldPack raises it after
    /// both balances have moved.
    /// </summary>
    internal static void RaiseGoldPurchased(int pack) => OnGoldPurchasedEvent?.Invoke(pack);

    internal static void RaiseGemPurchased(int pack) => OnGemPurchasedEvent?.Invoke(pack);

    internal static void RaiseShopSpecialOfferChanged(int index) => OnShopSpecialOfferChanged?.Invoke(index);

    internal static void RaiseShopDailyOfferItemBought(int index) => OnShopDailyOfferItemBoughtEvent?.Invoke(index);

    internal static void RaiseNewSkinCollected(string skinId) => OnNewSkinCollectedEvent?.Invoke(skinId);

    internal static void RaiseHeroOrAbilityUpgraded(UnitName hero, CardType card) => OnHeroOrAbilityUpgradedEvent?.Invoke(hero, card);

    internal static void RaiseShopHeroUpgradeBought() => OnShopHeroUpgradeBoughtEvent?.Invoke();

    internal static void RaiseTrophyRoadRewardClaimed(int step, bool vip) => OnTophyRoadRewardClaimedEvent?.Invoke(step, vip);
}
