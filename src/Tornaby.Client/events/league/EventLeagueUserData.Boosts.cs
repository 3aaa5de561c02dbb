/*
 * Answers which league boosts were bought, which still run and which may be bought today, from the
 * three purchase lists in the player's league state. Two lookups serve every getter: Active takes
 * the last purchase while time remains, and OfDay the last one made on a given event day. Both
 * write the boost's kind onto the stored entry before returning it, so a caller can tell the kinds
 * apart.
 */
using Tornaby.Client.GameData;

namespace Tornaby.Client.League;

public sealed partial class EventLeagueUserData
{
    /// <summary>The latest gain-multiplier purchase while its hours last; only the latest counts.</summary>
    public EventLeagueBoostBuyData? GetActiveGainMultiplierBoost() => Active(gainMultiplierBoostList, EventLeagueBoostType.GainMultiplier);

    public EventLeagueBoostBuyData? GetActiveGainPlusBoost() => Active(gainPlusBoostList, EventLeagueBoostType.GainPlus);

    /// <summary>A capacity boost lasts the rest of the event day it was bought on.</summary>
    public EventLeagueBoostBuyData? GetActiveIncreaseCapacityBoost() => GetIncreaseCapacityBoost((PlayerProfile.eventLeague ?? this).currentDayIndex);

    public EventLeagueBoostBuyData? GetGainMultiplierBoost(int dayIndex) => OfDay(gainMultiplierBoostList, dayIndex, EventLeagueBoostType.GainMultiplier);

    public EventLeagueBoostBuyData? GetGainPlusBoost(int dayIndex) => OfDay(gainPlusBoostList, dayIndex, EventLeagueBoostType.GainPlus);

    public EventLeagueBoostBuyData? GetIncreaseCapacityBoost(int dayIndex) => OfDay(increaseCapacityBoostList, dayIndex, EventLeagueBoostType.IncreaseCapacity);

    public bool IsAnyBoostActive() => GetActiveGainMultiplierBoost() is not null || GetActiveGainPlusBoost() is not null || GetActiveIncreaseCapacityBoost() is not null;

    /// <summary>Whether today's offer holds a kind not bought today (and, for the timed kinds, not running).</summary>
    public bool IsAnyBoostAvailableToBuyForToday()
    {
        if (InformationAsset.Instance.eventLeagueConfig?.GetTodaysBuyableBoosts() is not { } offer)
        {
            return false;
        }

        // Counts from 0: 200,000 elapsed seconds give day 2.
        var day = currentDayIndex;
        // A timed boost can outlast its day: one bought on day 2 and still running on day 3 is not
        // found under day 3, so the second check keeps it off offer. Capacity needs no such check,
        // as it ends with its day.
        return (offer.gainMultiplier && GetGainMultiplierBoost(day) is null && GetActiveGainMultiplierBoost() is null)
            || (offer.gainPlus && GetGainPlusBoost(day) is null && GetActiveGainPlusBoost() is null)
            || (offer.increaseCapacity && GetIncreaseCapacityBoost(day) is null);
    }

    /// <summary>Whether a competitive league's prestige may be offered: enough battles since the last start.</summary>
    public static bool IsPrestigeMinMatchesReached =>
        InformationAsset.Instance.eventLeagueConfig?.competitiveConfig is { } competitive && PlayerProfile.eventLeague is { } league
        && league.playedMatches >= competitive.leaderBoardPrestigeMinMatches;

    /// <summary>
    /// Not clamped: a capacity of 10 with 12 played gives -2, and a missing capacity counts as 0.
    /// </summary>
    public static int RemainingMatches =>
        (InformationAsset.Instance.eventLeagueConfig?.competitiveConfig?.matchCapacity ?? 0) - (PlayerProfile.eventLeague?.playedMatches ?? 0);

    private static EventLeagueBoostBuyData? Active(List<EventLeagueBoostBuyData>? list, EventLeagueBoostType kind)
    {
        // The list pattern fails on a null list as well as an empty one. Only the last entry is
        // tested, so an earlier purchase with time left is ignored.
        if (list is not [.., var last] || last.GetRemainingTime() <= 0)
        {
            return null;
        }

        last.boostType = kind;
        return last;
    }

    private static EventLeagueBoostBuyData? OfDay(List<EventLeagueBoostBuyData>? list, int day, EventLeagueBoostType kind)
    {
        // With two purchases on one day the later in the list wins; a null list gives null.
        var found = list?.LastOrDefault(boost => boost.boughtDayIndex == day);
        if (found is not null)
        {
            found.boostType = kind;
        }

        return found;
    }
}
