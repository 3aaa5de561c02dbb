namespace Tornaby.Client.League;

/// <summary>
/// The signed-in player's league: his state in the running event, and what the phase watch last saw of it, so
/// that each change (the start, the last chance, the finish, a boost's end, a new event day) is told once,
/// whenever the next look comes, by comparing with what was stored. Made anew by every sign-in.
/// </summary>
public sealed class LeagueState
{
    public LeagueState(EventLeagueUserData? data)
    {
        Data = data;
        if (data is null)
        {
            return;
        }

        Phase = data.RemainingAnnounceTime > 0 ? LeaguePhase.Announcement
            : data.RemainingTime > 0 ? LeaguePhase.Active
            : data.LastChanceRemainingTime > 0 ? LeaguePhase.LastChance
            : LeaguePhase.Over;
        Day = data.currentDayIndex;
        multiplierActive = data.GetActiveGainMultiplierBoost() is not null;
        plusActive = data.GetActiveGainPlusBoost() is not null;
    }

    public EventLeagueUserData? Data { get; }

    /// <summary>A shop claim of this sign-in waits for its answer; a new sign-in starts with none.</summary>
    public bool ClaimBusy { get; set; }

    /// <summary>A gem purchase of this sign-in (a boost, the exclusive section, the leaderboard) waits for its answer.</summary>
    public bool PurchaseBusy { get; set; }

    public LeaguePhase Phase { get; private set; } = LeaguePhase.Over;

    /// <summary>The event day the watch last saw.</summary>
    public int Day { get; private set; }

    private bool multiplierActive;
    private bool plusActive;

    /// <summary>Looks at the clock and the boosts; each change since the last look comes once, in the order it happened.</summary>
    public IReadOnlyList<LeagueChange> Look()
    {
        var changes = new List<LeagueChange>();
        if (Data is not { } data)
        {
            return changes;
        }

        if (Phase == LeaguePhase.Announcement && data.RemainingAnnounceTime <= 0)
        {
            Phase = LeaguePhase.Active;
            Day = data.currentDayIndex;
            changes.Add(LeagueChange.Begin);
        }

        if (Phase == LeaguePhase.Active)
        {
            var multiplier = data.GetActiveGainMultiplierBoost() is not null;
            var plus = data.GetActiveGainPlusBoost() is not null;
            if (multiplierActive && !multiplier)
            {
                changes.Add(LeagueChange.GainMultiplierEnded);
            }

            if (plusActive && !plus)
            {
                changes.Add(LeagueChange.GainPlusEnded);
            }

            (multiplierActive, plusActive) = (multiplier, plus);
            if (data.currentDayIndex > Day && data.RemainingTime > 0)
            {
                Day = data.currentDayIndex;
                changes.Add(LeagueChange.NewDay);
            }

            if (data.RemainingTime <= 0)
            {
                Phase = LeaguePhase.LastChance;
                changes.Add(LeagueChange.LastChance);
            }
        }

        if (Phase == LeaguePhase.LastChance && data.LastChanceRemainingTime <= 0)
        {
            Phase = LeaguePhase.Over;
            changes.Add(LeagueChange.Finish);
        }

        return changes;
    }

    /// <summary>A boost bought here is watched from now on, so its end is told too.</summary>
    public void BoostBought()
    {
        multiplierActive = Data?.GetActiveGainMultiplierBoost() is not null;
        plusActive = Data?.GetActiveGainPlusBoost() is not null;
    }
}
