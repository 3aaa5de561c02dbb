using Tornaby.Client.GameData;
using Tornaby.Client.Models;

namespace Tornaby.Client;

/// <summary>The event league's share of the player state and the notices its screens follow.</summary>
public static partial class PlayerProfile
{
    public static EventLeagueUserData? eventLeague;

    public static event Action<bool, bool>? OnEventLeagueCurrencyAndPointGained;

    public static event Action? OnEventLeagueCurrencyChanged;

    public static event Action<int, bool>? OnEventLeagueShopRewardClaimedEvent;

    public static event Action? OnEventLeagueShopExclusiveRewardUnlockEvent;

    public static event Action? OnEventLeagueGainMultiplierBoostGetActivatedEvent;

    public static event Action? OnEventLeagueGainMultiplierBoostGetDeactivatedEvent;

    public static event Action? OnEventLeagueGainPlusBoostGetActivatedEvent;

    public static event Action? OnEventLeagueGainPlusBoostGetDeactivatedEvent;

    public static event Action? OnEventLeagueIncreaseCapacityBoostGetActivatedEvent;

    public static event Action? OnEventLeagueCurrencyBoostsReloadEvent;

    public static event Action? OnEventLeagueAssetBundleDownloadEvent;

    public static event Action? OnEventLeagueBeginEvent;

    public static event Action? OnEventLeagueLastChanceBeginEvent;

    public static event Action? OnEventLeagueFinishEvent;

    public static event Action? OnCompetitiveEventLeagueBoughtEvent;

    public static event Action? OnCompetitiveEventLeaguePrestigeEvent;

    public static void OnEventLeagueCurrencyAndPointGain(bool currency, bool point) => OnEventLeagueCurrencyAndPointGained?.Invoke(currency, point);

    public static void OnEventLeagueCurrencyChange() => OnEventLeagueCurrencyChanged?.Invoke();

    public static void OnEventLeagueShopRewardClaimed(int index, bool premium) => OnEventLeagueShopRewardClaimedEvent?.Invoke(index, premium);

    public static void OnEventLeagueShopExclusiveRewardUnlocked() => OnEventLeagueShopExclusiveRewardUnlockEvent?.Invoke();

    public static void OnEventLeagueGainMultiplierBoostGetActivated() => OnEventLeagueGainMultiplierBoostGetActivatedEvent?.Invoke();

    public static void OnEventLeagueGainMultiplierBoostGetDeactivated() => OnEventLeagueGainMultiplierBoostGetDeactivatedEvent?.Invoke();

    public static void OnEventLeagueGainPlusBoostGetActivated() => OnEventLeagueGainPlusBoostGetActivatedEvent?.Invoke();

    public static void OnEventLeagueGainPlusBoostGetDeactivated() => OnEventLeagueGainPlusBoostGetDeactivatedEvent?.Invoke();

    public static void OnEventLeagueIncreaseCapacityBoostGetActivated() => OnEventLeagueIncreaseCapacityBoostGetActivatedEvent?.Invoke();

    public static void OnEventLeagueCurrencyBoostsReload() => OnEventLeagueCurrencyBoostsReloadEvent?.Invoke();

    public static void OnEventLeagueAssetBundleDownloadCompleted() => OnEventLeagueAssetBundleDownloadEvent?.Invoke();

    public static void OnEventLeagueBegin() => OnEventLeagueBeginEvent?.Invoke();

    public static void OnEventLeagueLastChanceBegin() => OnEventLeagueLastChanceBeginEvent?.Invoke();

    public static void OnEventLeagueFinish() => OnEventLeagueFinishEvent?.Invoke();

    public static void OnCompetitiveEventLeagueBought() => OnCompetitiveEventLeagueBoughtEvent?.Invoke();

    public static void OnCompetitiveEventLeaguePrestige() => OnCompetitiveEventLeaguePrestigeEvent?.Invoke();
}
