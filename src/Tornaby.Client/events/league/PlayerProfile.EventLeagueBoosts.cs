/*
 * Tells the screens that a boost, claim or board change went through, by static events and the
 * methods that raise them. The methods only pass the notice on, so the league must already hold
 * the new state: a boost tile, for one, looks up its running boost as soon as it hears of the
 * activation.
 */
using Tornaby.Client.League;

namespace Tornaby.Client;

/// <summary>The notices of the league shop, its boosts and a competitive board, raised once the server's answer is applied.</summary>
public static partial class PlayerProfile
{
    public static event Action? OnEventLeagueGainMultiplierBoostGetActivatedEvent;

    public static event Action? OnEventLeagueGainPlusBoostGetActivatedEvent;

    public static event Action? OnEventLeagueIncreaseCapacityBoostGetActivatedEvent;

    public static event Action? OnEventLeagueShopExclusiveRewardUnlockEvent;

    public static event Action<int, bool>? OnEventLeagueShopRewardClaimedEvent;

    public static event Action? OnCompetitiveEventLeagueBoughtEvent;

    public static event Action? OnCompetitiveEventLeaguePrestigeEvent;

    /// <summary>
    /// The switch picks an event's handler list, null when nobody listens; its last arm takes any
    /// kind but the two gain boosts, not IncreaseCapacity alone.
    /// </summary>
    public static void OnEventLeagueBoostGetActivated(EventLeagueBoostType kind) => (kind switch
    {
        EventLeagueBoostType.GainMultiplier => OnEventLeagueGainMultiplierBoostGetActivatedEvent,
        EventLeagueBoostType.GainPlus => OnEventLeagueGainPlusBoostGetActivatedEvent,
        _ => OnEventLeagueIncreaseCapacityBoostGetActivatedEvent,
    })?.Invoke();

    public static void OnEventLeagueShopExclusiveRewardUnlocked() => OnEventLeagueShopExclusiveRewardUnlockEvent?.Invoke();

    public static void OnEventLeagueShopRewardClaimed(int index, bool isPremium) => OnEventLeagueShopRewardClaimedEvent?.Invoke(index, isPremium);

    public static void OnCompetitiveEventLeagueBought() => OnCompetitiveEventLeagueBoughtEvent?.Invoke();

    public static void OnCompetitiveEventLeaguePrestige() => OnCompetitiveEventLeaguePrestigeEvent?.Invoke();
}
