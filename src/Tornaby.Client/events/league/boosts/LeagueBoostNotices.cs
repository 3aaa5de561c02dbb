using Tornaby.Client.Kit;

namespace Tornaby.Client.League.Boosts;

/// <summary>The notices of the league's currency boosts that their views follow: a kind's start and end, and the day's new offers.</summary>
public static class LeagueBoostNotices
{
    public static readonly Notice<Action> MultiplierActivated = new(h => PlayerProfile.OnEventLeagueGainMultiplierBoostGetActivatedEvent += h, h => PlayerProfile.OnEventLeagueGainMultiplierBoostGetActivatedEvent -= h);
    public static readonly Notice<Action> MultiplierDeactivated = new(h => PlayerProfile.OnEventLeagueGainMultiplierBoostGetDeactivatedEvent += h, h => PlayerProfile.OnEventLeagueGainMultiplierBoostGetDeactivatedEvent -= h);
    public static readonly Notice<Action> PlusActivated = new(h => PlayerProfile.OnEventLeagueGainPlusBoostGetActivatedEvent += h, h => PlayerProfile.OnEventLeagueGainPlusBoostGetActivatedEvent -= h);
    public static readonly Notice<Action> PlusDeactivated = new(h => PlayerProfile.OnEventLeagueGainPlusBoostGetDeactivatedEvent += h, h => PlayerProfile.OnEventLeagueGainPlusBoostGetDeactivatedEvent -= h);
    public static readonly Notice<Action> CapacityActivated = new(h => PlayerProfile.OnEventLeagueIncreaseCapacityBoostGetActivatedEvent += h, h => PlayerProfile.OnEventLeagueIncreaseCapacityBoostGetActivatedEvent -= h);
    public static readonly Notice<Action> Reloaded = new(h => PlayerProfile.OnEventLeagueCurrencyBoostsReloadEvent += h, h => PlayerProfile.OnEventLeagueCurrencyBoostsReloadEvent -= h);

    /// <summary>Every change of what can be bought today.</summary>
    public static readonly Notice<Action>[] Any = [MultiplierActivated, MultiplierDeactivated, PlusActivated, PlusDeactivated, CapacityActivated, Reloaded];

    /// <summary>The start of a boost of the kind.</summary>
    public static Notice<Action> Activated(EventLeagueBoostType kind) => kind switch
    {
        EventLeagueBoostType.GainMultiplier => MultiplierActivated,
        EventLeagueBoostType.GainPlus => PlusActivated,
        _ => CapacityActivated,
    };

    /// <summary>The end of a running boost of the kind; a capacity boost ends with its day, which the reload tells.</summary>
    public static Notice<Action>[] Deactivated(EventLeagueBoostType kind) => kind switch
    {
        EventLeagueBoostType.GainMultiplier => [MultiplierDeactivated],
        EventLeagueBoostType.GainPlus => [PlusDeactivated],
        _ => [],
    };
}
