using Tornaby.Client.GameData;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The battle-pass season, its history and the gold banks of ended seasons.</summary>
public static partial class PlayerProfile
{
    public static BattlePass? battlePass;
    public static BattlePassHistory? battlePassHistory;
    public static BattlePassClaimableGoldBank[]? claimableGoldBanks;

    public static event Action? onBattlePassChange;

    public static event Action? OnBattlePassHistorySet;

    public static event Action? OnBattlePassHatCountUpdatedEvent;

    public static void SetBattlePassActive(bool isActive)
    {
        battlePass!.hasBattlePass = isActive;
        onBattlePassChange?.Invoke();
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
