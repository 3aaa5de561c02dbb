/*
 * Keeps the offered tournaments and carries a run from entry to reward. SetTournamentList stores
 * and prunes a list, CanEnterTournament checks an entry, and ApplyTournamentEntry takes in the
 * server's answer. IsActiveTournamentPlayable decides whether the run goes on; once it does not,
 * TournamentRewardClaimed closes it and prunes again. The methods share tournamentList and change
 * its items in place, and the events tell listeners when to read it again.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.GameData;
using Tornaby.Client.Tournaments;

namespace Tornaby.Client;

/// <summary>
/// The offered tournaments and the player's run: which item is still offered, entering (free the first
/// time, free with the battle pass, or for gems), whether the run goes on, and claiming its reward.
/// </summary>
public static partial class PlayerProfile
{
    private const int MinHeroesForTournament = 5;

    public static TournamentList? tournamentList;
    /// <summary>
    /// A snapshot taken when a list is set; HasAvailableTournament looks at the list anew.
    /// </summary>
    public static bool hasAvailableTournament;

    /// <summary>The signed-in player's tournament requests in flight.</summary>
    public static TournamentState Tournament { get; private set; } = new();

    /// <summary>
    /// Puts a new object in place instead of clearing the old one, so code still holding the former
    /// state cannot change the current flags.
    /// </summary>
    internal static void StartTournament()
    {
        Tournament = new TournamentState();
        tournamentList = null;
    }

    public static event Action? OnTournamentListUpdated;

    public static event Action<string>? OnTournamentActivated;

    public static event Action<string>? OnTournamentItemChanged;

    public static event Action? OnTournamentRewardClaimed;

    /// <summary>
    /// Pruning comes before the flag and the event, so neither counts an offer that has already run
    /// out.
    /// </summary>
    public static void SetTournamentList(Engine.Json.JSONObject? tournamentListJson)
    {
        tournamentList = TournamentList.FromJson(tournamentListJson);
        ClearTournamentList();
        hasAvailableTournament = HasAvailableTournament();
        OnTournamentListUpdated?.Invoke();
    }

    /// <summary>
    /// Prunes without raising OnTournamentListUpdated; CheckTournamentTime is the variant that
    /// tells listeners.
    /// </summary>
    public static TournamentList? GetTournamentList()
    {
        ClearTournamentList();
        return tournamentList;
    }

    /// <summary>Removes, from the last item down, every item not running whose time, completions or entries ran out.</summary>
    public static bool ClearTournamentList()
    {
        if (tournamentList?.tournamentList is not { } items)
        {
            return false;
        }

        var removed = false;
        // Going down keeps the indexes still to be visited valid after RemoveAt.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            // A running item stays even when its time is up, so its reward can still be claimed.
            // Others go with 4 seconds left and stay with 5.
            if (!item.isActive && (item.GetRemainingSeconds() < 5 || item.winLimit < 1 || item.playLimit < 1))
            {
                items.RemoveAt(i);
                removed = true;
            }
        }

        return removed;
    }

    public static void CheckTournamentTime()
    {
        if (ClearTournamentList())
        {
            OnTournamentListUpdated?.Invoke();
        }
    }

    public static void DeleteTournamentList()
    {
        tournamentList = null;
        Constants.battleType = BattleType.Normal;
    }

    public static bool HasAvailableTournament() => tournamentList?.tournamentList is { Count: > 0 };

    /// <summary>
    /// Returns the first running item, or null when there is no list or nothing runs. It does not
    /// prune.
    /// </summary>
    public static TournamentItem? GetActiveTournament()
    {
        foreach (var item in tournamentList?.tournamentList ?? [])
        {
            if (item.isActive)
            {
                return item;
            }
        }

        return null;
    }

    public static bool HasActiveTournament() => GetActiveTournament() is not null;

    /// <summary>
    /// The pass gives one free entry per tournament id. A null list means none was used yet, and a
    /// missing id counts as the empty string.
    /// </summary>
    public static bool CanJoinTournamentFreeWithBattlePass(string? tournamentId) =>
        battlePass is { RemainingTime: > 0, hasBattlePass: true }
        && (battlePass.participatedTournaments is null || !battlePass.participatedTournaments.Contains(tournamentId ?? ""));

    /// <summary>
    /// Whether the device may ask to enter: nothing running, time, entries and completions left, five heroes, and
    /// a free entry or the gems. The server charges and answers; the device changes nothing before it.
    /// </summary>
    public static bool CanEnterTournament(TournamentItem tournamentItem) =>
        !HasActiveTournament() && tournamentItem.HasTime() && tournamentItem.playLimit > 0 && tournamentItem.winLimit > 0
        && GetCollectedHeroNumber() >= MinHeroesForTournament
        && (tournamentItem.firstTimeFree || CanJoinTournamentFreeWithBattlePass(tournamentItem.tournamentId) || gem >= tournamentItem.gemCost);

    /// <summary>The server's answer to an entry: its gems and list as they stand, and the run activated when it let the player in.</summary>
    public static void ApplyTournamentEntry(TournamentItem asked, Engine.Json.JSONObject answer)
    {
        // Worked out before anything changes: once the id is added to participatedTournaments
        // below, the same test would no longer give :BattlePass. If the limit were 12, 3 saved
        // wins would give :Continue, while 0 or 12 would give :Paid.
        var kind = asked.firstTimeFree ? ":Free" : CanJoinTournamentFreeWithBattlePass(asked.tournamentId) ? ":BattlePass"
            : asked.savedWinCount > 0 && asked.savedWinCount < WinLimit(asked) ? ":Continue" : ":Paid";
        var paidGems = kind is ":Paid" or ":Continue";
        // The balance is replaced by the server's figure, not reduced by the cost, and this also
        // happens when the entry is refused.
        if (answer.GetField("gem") is { IsNumber: true } gems)
        {
            gem = gems.AsInt;
        }

        var ok = answer.GetBool("ok");
        if (ok && kind == ":BattlePass")
        {
            (battlePass!.participatedTournaments ??= []).Add(asked.tournamentId ?? "");
        }

        // Runs before the refusal check, so a refused entry still refreshes the list. After it,
        // asked may no longer be an item of tournamentList.
        if (answer.GetField("tournamentList") is { IsObject: true } list)
        {
            SetTournamentList(list);
        }

        if (!ok)
        {
            return;
        }

        if (paidGems)
        {
            AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gem", asked.gemCost, "Tournament", "Enter", source: "Enter_Tournament", sourceGeneral: "Tournament");
            DevToDevAPI.InAppPurchase("Tournament", "Enter", 1, asked.gemCost, "Gem");
        }

        // Takes the second title; with fewer than two the name in the event is empty.
        var english = asked.title is { Length: > 1 } titles ? titles[1]?.Trim() : "";
        GameAnalytics.NewDesignEvent("TournamentJoin:" + asked.battleMode + ":" + english + kind);
        OnTournamentActivated?.Invoke(asked.tournamentId ?? "");
    }

    /// <summary>Starts a run: a saved run goes on from its wins, otherwise everything starts afresh.</summary>
    public static void ResetTournament(TournamentItem tournamentItem)
    {
        // A saved run at the full number of wins does not go on; it starts again from 0. Losses
        // and dead heroes are cleared in both cases.
        if (tournamentItem.saveProgress && tournamentItem.CanContinue() && tournamentItem.savedWinCount != WinLimit(tournamentItem))
        {
            tournamentItem.winCount = tournamentItem.savedWinCount;
        }
        else
        {
            tournamentItem.winCount = 0;
            tournamentItem.savedWinCount = 0;
            tournamentItem.continueCount = 0;
        }

        tournamentItem.looseCount = 0;
        tournamentItem.DeadHeroes.Clear();
    }

    public static bool IsActiveTournamentPlayable()
    {
        var active = GetActiveTournament();
        if (active is null || active.winCount >= WinLimit(active))
        {
            return false;
        }

        var store = InformationAsset.Instance;
        // At least five heroes must be left: with 8 available, 3 dead leave 5 and the run goes on,
        // while 4 dead end it.
        return active.looseCount < store.tournamentLooseLimit && active.HasTime()
            && store.GetAvailableHeroesCount() - active.DeadHeroes.Count > 4;
    }

    public static bool CanClaimTournamentReward() => HasActiveTournament() && !IsActiveTournamentPlayable();

    /// <summary>
    /// Returns false and changes nothing unless a run is active and over, so a second call for the
    /// same run does nothing.
    /// </summary>
    public static bool TournamentRewardClaimed()
    {
        if (!CanClaimTournamentReward())
        {
            return false;
        }

        var active = GetActiveTournament()!;
        // Has to come before ClearTournamentList, which keeps running items.
        active.isActive = false;
        if (active.saveProgress)
        {
            active.savedWinCount = active.winCount;
        }

        // winLimit counts the completions left, while WinLimit gives the wins one run needs. A
        // full run takes winLimit from 1 to 0, and the pruning below then removes the item.
        if (active.winCount >= WinLimit(active))
        {
            active.winLimit -= 1;
        }

        // Listeners get either the list event or the item event, and the claim event after it.
        if (ClearTournamentList())
        {
            OnTournamentListUpdated?.Invoke();
        }
        else
        {
            OnTournamentItemChanged?.Invoke(active.tournamentId ?? "");
        }

        OnTournamentRewardClaimed?.Invoke();
        return true;
    }

    /// <summary>
    /// Wins that complete a run; death draft has its own number.
    /// </summary>
    private static int WinLimit(TournamentItem item) => InformationAsset.Instance.GetTournamentWinLimit(item.battleMode == BattleMode.DeathDraft);
}
