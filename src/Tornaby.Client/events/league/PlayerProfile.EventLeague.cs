/*
 * Keeps the signed-in player's league and carries its notices from the code that changes it to the
 * screens that show it. The state lives in one LeagueState, which eventLeague reads and replaces,
 * so the watch's phase, day and boost flags go with the data they were read from. Each notice is a
 * static event with a method that raises it, since C# lets an event be raised only inside its own
 * class. Those methods change no state, so a caller must write its changes first.
 */
using Tornaby.Client.League;

namespace Tornaby.Client;

/// <summary>The event league's share of the player state and the notices its screens follow.</summary>
public static partial class PlayerProfile
{
    /// <summary>The signed-in player's league, made anew with every profile.</summary>
    public static LeagueState League { get; private set; } = new(null);

    /// <summary>The player's state in the running event; none while no event runs for him.</summary>
    public static EventLeagueUserData? eventLeague
    {
        get => League.Data;
        // Setting even the same data again builds a new watch: phase, day and boost flags are read
        // afresh, changes not yet told are lost, and both busy flags fall back to false.
        set => League = new LeagueState(value);
    }

    public static event Action<bool, bool>? OnEventLeagueCurrencyAndPointGained;

    public static event Action? OnEventLeagueCurrencyChanged;

    public static event Action? OnEventLeagueBeginEvent;

    public static event Action? OnEventLeagueLastChanceBeginEvent;

    public static event Action? OnEventLeagueFinishEvent;

    public static event Action? OnEventLeagueGainMultiplierBoostGetDeactivatedEvent;

    public static event Action? OnEventLeagueGainPlusBoostGetDeactivatedEvent;

    public static event Action? OnEventLeagueCurrencyBoostsReloadEvent;

    public static event Action? OnEventLeagueAssetBundleDownloadEvent;

    /// <summary>The final rank arrived from the server.</summary>
    public static event Action? OnEventLeagueRankedEvent;

    public static void OnEventLeagueCurrencyAndPointGain(bool currency, bool point) => OnEventLeagueCurrencyAndPointGained?.Invoke(currency, point);

    public static void OnEventLeagueCurrencyChange() => OnEventLeagueCurrencyChanged?.Invoke();

    public static void OnEventLeagueBegin() => OnEventLeagueBeginEvent?.Invoke();

    public static void OnEventLeagueLastChanceBegin() => OnEventLeagueLastChanceBeginEvent?.Invoke();

    public static void OnEventLeagueFinish() => OnEventLeagueFinishEvent?.Invoke();

    public static void OnEventLeagueGainMultiplierBoostGetDeactivated() => OnEventLeagueGainMultiplierBoostGetDeactivatedEvent?.Invoke();

    public static void OnEventLeagueGainPlusBoostGetDeactivated() => OnEventLeagueGainPlusBoostGetDeactivatedEvent?.Invoke();

    public static void OnEventLeagueCurrencyBoostsReload() => OnEventLeagueCurrencyBoostsReloadEvent?.Invoke();

    public static void OnEventLeagueAssetBundleDownloadCompleted() => OnEventLeagueAssetBundleDownloadEvent?.Invoke();

    /// <summary>
    /// The finish push stores finalRank and clears receivedLeaderboardReward before it calls this,
    /// so handlers can read both.
    /// </summary>
    public static void OnEventLeagueRanked() => OnEventLeagueRankedEvent?.Invoke();
}
