using Tornaby.Engine.Json;
using Tornaby.Engine.State;

namespace Tornaby.Client;

/// <summary>The battle-pass season, its history and the gold banks of ended seasons.</summary>
public static partial class PlayerProfile
{
    /// <summary>The battle-pass season as screens follow it: told when it is replaced, its hats move or the pass is bought.</summary>
    public static Watched<BattlePass?> BattlePassWatched { get; } = new();

    public static BattlePass? battlePass
    {
        get => BattlePassWatched.Value;
        set => BattlePassWatched.Hold(value);
    }

    /// <summary>The pass's requests and what waits on them, made anew at every sign-in.</summary>
    public static PassState Pass { get; private set; } = new();

    public static BattlePassHistory? battlePassHistory;
    public static BattlePassClaimableGoldBank[]? claimableGoldBanks;

    public static event Action? onBattlePassChange
    {
        add => BattlePassWatched.Listen(value);
        remove => BattlePassWatched.Unlisten(value);
    }

    public static event Action? OnBattlePassHistorySet;

    public static event Action? OnBattlePassHatCountUpdatedEvent;

    public static event Action? OnBattlePassGoldBankClaimedEvent;

    public static event Action<int, bool>? OnBattlePassRewardClaimedEvent;

    public static void SetBattlePassActive(bool isActive)
    {
        battlePass!.hasBattlePass = isActive;
        BattlePassWatched.Changed();
    }

    /// <summary>The next season of the server's answer, or none when it has no season.</summary>
    public static void SetNewBattlePass(JSONObject? answer)
    {
        battlePass = BattlePass.FromJson(answer?["BattlePass"] is { IsObject: true } pass ? pass : null);
        BattlePassWatched.Changed();
    }

    public static void SetBattlePassGainedHat() => BattlePassWatched.Changed();

    public static void ClaimBattlePassGoldBank(int amount)
    {
        gold += amount;
        OnBattlePassGoldBankClaimedEvent?.Invoke();
    }

    public static void OnBattlePassRewardClaimed(int index, bool isNormalReward) => OnBattlePassRewardClaimedEvent?.Invoke(index, isNormalReward);

    public static void SetBattlePassHistory(BattlePassHistory? bpHistory)
    {
        if (bpHistory is null)
        {
            return;
        }

        battlePassHistory = bpHistory;
        OnBattlePassHistorySet?.Invoke();
    }

    internal static void StartPass() => Pass = new PassState();

    internal static void RaiseBattlePassHatCountUpdated() => OnBattlePassHatCountUpdatedEvent?.Invoke();
}
