using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Core.Utilities;

namespace Tornaby.Client;

/// <summary>
/// Experience, gold, gems, trophies and arena. A notifying setter raises its notification with the new
/// value before storing it, so a handler still reads the old value, and raises it even for an unchanged
/// value; the highest trophy count (a plain number) stores first and then notifies.
/// </summary>
public static partial class PlayerProfile
{
    // Masked in memory, so a memory search for a balance the player sees finds nothing.
    private static Sint experienceVar = 0;
    private static Sint goldVar = 0;
    private static Sint gemVar = 0;
    private static Sint trophyVar = 0;
    private static Sint arenaVar = 0;
    private static int maxTrophyVar;

    public static event Action<int>? OnExperinceChangedEvent;

    public static event Action<int>? OnGoldChangedEvent;

    public static event Action<int>? OnGemChangedEvent;

    public static event Action<int>? OnTrophyChangedEvent;

    public static event Action? OnPostTrophyChangedEvent;

    public static event Action? OnMaxTrophyChangedEvent;

    public static event Action<int>? OnArenaChangedEvent;

    public static int experience
    {
        get => experienceVar;
        set
        {
            OnExperinceChangedEvent?.Invoke(value);
            experienceVar = value;
        }
    }

    public static int gold
    {
        get => goldVar;
        set
        {
            OnGoldChangedEvent?.Invoke(value);
            if (goldVar != 0 && value > goldVar)
            {
                AppsFlyerAPI.SendGetCoin48Event();
                FireBaseAPI.SendGetCoin48Event();
            }

            ReportBalance("coin", goldVar, value);
            goldVar = value;
        }
    }

    public static int gem
    {
        get => gemVar;
        set
        {
            OnGemChangedEvent?.Invoke(value);
            ReportBalance("diamond", gemVar, value);
            gemVar = value;
        }
    }

    public static int trophy
    {
        get => trophyVar;
        set
        {
            OnTrophyChangedEvent?.Invoke(value);
            trophyVar = value;
            if (maxTrophy < value)
            {
                maxTrophy = value;
            }

            OnPostTrophyChangedEvent?.Invoke();
        }
    }

    public static int maxTrophy
    {
        get => maxTrophyVar;
        set
        {
            maxTrophyVar = value;
            OnMaxTrophyChangedEvent?.Invoke();
        }
    }

    /// <summary>The arena index from 0; its notification comes from the battle reward, not from here.</summary>
    public static int arena
    {
        get => arenaVar;
        set
        {
            GameAnalytics.SetCustomDimension01("Arena" + (value + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            arenaVar = value;
        }
    }

    /// <summary>The player's current arena index.</summary>
    public static int GetArenaIndex() => arena;

    /// <summary>The server's trophy push; a pending battle reward then no longer carries its trophies.</summary>
    public static void OnTrophyChanged(int inTrophy)
    {
        trophy = inTrophy;
        if (battleReward.hasValue)
        {
            battleReward.trophy = 0;
        }
    }

    // A balance change as the third analytics service counts it: "get_coin" or "cost_coin" and the old balance.
    private static void ReportBalance(string currency, int old, int value)
    {
        if (value == old)
        {
            return;
        }

        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        var change = value - old >= 1 ? ("get_" + currency, (value - old).ToString(invariant)) : ("cost_" + currency, Math.Abs(value - old).ToString(invariant));
        FlurryAPI.LogEvent(currency, new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [change.Item1] = change.Item2,
            ["last_" + currency] = old.ToString(invariant),
        });
    }

    /// <summary>Raised by the battle-reward code when the player moves to another arena.</summary>
    public static void RaiseArenaChanged(int arenaIndex) => OnArenaChangedEvent?.Invoke(arenaIndex);
}
