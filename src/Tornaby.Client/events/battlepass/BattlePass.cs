using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client;

/// <summary>
/// The player's battle-pass season: claimed steps of both tracks, hats and the free tournaments used, and every
/// value the screens derive from it with the season's configuration, counted the server's way.
/// </summary>
public sealed class BattlePass
{
    public string? battlePassId;
    public int remainingTime;
    public int elapsedTime;
    public int lastClaimedNormalRewardIndex = -1;
    public int lastClaimedBattlePassRewardIndex = -1;
    public int gainedHatCount;
    public int afterCompletionGainedHatCount;
    public bool hasBattlePass;
    public List<ClaimedCards>? claimedCards;
    public List<string>? participatedTournaments;
    public DateTimeOffset receivedTime;

    public static BattlePassConfig? config => InformationAsset.Instance.BattlePassConfig;

    private long SinceReceipt => (long)Math.Floor((Clock.UtcNow - receivedTime).TotalSeconds);

    /// <summary>Seconds left in the season, never below 0.</summary>
    public int RemainingTime => (int)Math.Clamp(remainingTime - SinceReceipt, 0, int.MaxValue);

    /// <summary>Seconds of season time, never below 0.</summary>
    public int ElapsedTime => (int)Math.Clamp(elapsedTime + SinceReceipt, 0, int.MaxValue);

    public int CurrentDay => PassSteps.CurrentDay(elapsedTime + SinceReceipt);

    private static int Steps => config?.rewards.Length ?? 0;

    private static int PerStep => config?.requiredHatsForEachReward ?? 0;

    private static bool FirstFree => config?.isFirstRewardFree ?? false;

    public int RelativeGainedHat => config is null ? 0 : PerStep > 0 ? gainedHatCount % PerStep : gainedHatCount;

    public int RelativeGainedExtraHat => config?.goldBank is not { requiredHatsPerStep: > 0 } bank ? 0 : afterCompletionGainedHatCount % bank.requiredHatsPerStep;

    public int ReachedIndex => PassSteps.ReachedIndex(gainedHatCount, PerStep, FirstFree, Steps);

    public int LastAvailableIndex => PassSteps.LastAvailableIndex(ElapsedTime, FirstFree, Steps);

    public int LastReachedAvailableIndex => Math.Min(ReachedIndex, LastAvailableIndex);

    public int NextNormalClaimableRewardIndex => lastClaimedNormalRewardIndex < LastReachedAvailableIndex ? lastClaimedNormalRewardIndex + 1 : -1;

    public int NextBattlePassClaimableRewardIndex =>
        hasBattlePass && lastClaimedBattlePassRewardIndex < LastReachedAvailableIndex ? lastClaimedBattlePassRewardIndex + 1 : -1;

    public bool CanClaim => lastClaimedNormalRewardIndex < LastReachedAvailableIndex || (hasBattlePass && lastClaimedBattlePassRewardIndex < LastReachedAvailableIndex);

    public int NonFreeRewardsCount => Steps - (FirstFree ? 1 : 0);

    public bool HasGoldBank => config?.goldBank is not null;

    public int MaxHatCapacity => PassSteps.MaxHatCapacity(PerStep, FirstFree, Steps);

    public bool BankIsUnlocked => hasBattlePass && gainedHatCount >= MaxHatCapacity;

    public bool BankIsLockedByLevel => gainedHatCount < MaxHatCapacity;

    public bool BankIsFull => config?.goldBank is { } bank && StashedGold == bank.maxGoldCapacity;

    public int StashedGold => config?.goldBank is not { } bank ? 0 : PassSteps.StashedGold(
        gainedHatCount, afterCompletionGainedHatCount, MaxHatCapacity, bank.startingGold, bank.requiredHatsPerStep, bank.rewardedGoldPerStep, bank.maxGoldCapacity);

    public bool SkipWillUnlockBank => gainedHatCount + PerStep >= MaxHatCapacity;

    /// <summary>Some paid-track skin of the season is one the player owns already.</summary>
    public bool hasDuplicateSkin
    {
        get
        {
            var steps = config?.rewards ?? [];
            for (var i = steps.Length - 1; i >= 0; i--)
            {
                if (steps[i].battlePassReward is { itemType: GameData.TrophyRoadItemType.Skin } skin && PlayerProfile.HasSkin(skin.skinId ?? ""))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The state-changing buttons work only while more than 10 seconds of the season are left.</summary>
    public static bool CanClick() => PlayerProfile.battlePass is { RemainingTime: > 10 };

    public static BattlePass? FromJson(JSONObject? json)
    {
        var pass = JsonRecords.Read<BattlePass>(json);
        if (pass is not null)
        {
            pass.receivedTime = Clock.UtcNow;
        }

        return pass;
    }

    /// <summary>A copy of the record, for a screen that shows counts the season has not reached yet.</summary>
    public BattlePass Copy() => (BattlePass)MemberwiseClone();

    public void AddClaimedCards(ClaimedCards cards) => (claimedCards ??= []).Add(cards);

    /// <summary>The hero the player chose for a claimed card reward of a step and track.</summary>
    public sealed class ClaimedCards
    {
        public int index;
        public GameData.UnitName heroId;
        public bool normalReward;
    }
}
