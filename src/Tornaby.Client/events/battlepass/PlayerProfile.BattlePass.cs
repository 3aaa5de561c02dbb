using Tornaby.Client.GameData;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The battle-pass season, its history and the gold banks of ended seasons.</summary>
public static partial class PlayerProfile
{
    /// <summary>The battle-pass season as screens follow it: told when the pass is bought or ends.</summary>
    public static Watched<BattlePass?> BattlePassWatched { get; } = new();

    public static BattlePass? battlePass
    {
        get => BattlePassWatched.Value;
        set => BattlePassWatched.Hold(value);
    }

    public static BattlePassHistory? battlePassHistory;
    public static BattlePassClaimableGoldBank[]? claimableGoldBanks;

    public static event Action? onBattlePassChange
    {
        add => BattlePassWatched.Listen(value);
        remove => BattlePassWatched.Unlisten(value);
    }

    public static event Action? OnBattlePassHistorySet;

    public static event Action? OnBattlePassHatCountUpdatedEvent;

    public static void SetBattlePassActive(bool isActive)
    {
        battlePass!.hasBattlePass = isActive;
        BattlePassWatched.Changed();
    }

    public static void SetBattlePassHistory(BattlePassHistory? bpHistory)
    {
        if (bpHistory is null)
        {
            return;
        }

        battlePassHistory = bpHistory;
        OnBattlePassHistorySet?.Invoke();
    }

    internal static void RaiseBattlePassHatCountUpdated() => OnBattlePassHatCountUpdatedEvent?.Invoke();
}
