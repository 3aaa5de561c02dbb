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

    public static event Action? OnBattlePassGoldBankClaimedEvent;

    public static event Action? OnBattlePassHatCountUpdatedEvent;

    public static event Action<int, bool>? OnBattlePassRewardClaimedEvent;

    public static void SetNewBattlePass(JSONObject? data)
    {
        battlePass = data?.GetField("BattlePass") is { } pass ? BattlePass.FromJson(pass) : null;
        onBattlePassChange?.Invoke();
    }

    public static void SetBattlePassActive(bool isActive)
    {
        battlePass!.hasBattlePass = isActive;
        onBattlePassChange?.Invoke();
    }

    /// <summary>The hats live in the season record, which the callers update; this only tells the screens.</summary>
    public static void SetBattlePassGainedHat() => onBattlePassChange?.Invoke();

    public static void ClaimBattlePassGoldBank(int goldAmount)
    {
        gold += goldAmount;
        OnBattlePassGoldBankClaimedEvent?.Invoke();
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

    public static void OnBattlePassRewardClaimed(int index, bool isNormalReward) => OnBattlePassRewardClaimedEvent?.Invoke(index, isNormalReward);

    internal static void RaiseBattlePassHatCountUpdated() => OnBattlePassHatCountUpdatedEvent?.Invoke();
}
