using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Rules;

namespace Tornaby.Client;

/// <summary>Small reads several screens share: arenas by trophies, where the player stands in a level, the next unclaimed reward.</summary>
public static partial class PlayerProfile
{
    /// <summary>The arena of a trophy count; below the first arena's minimum, the first arena.</summary>
    public static int GetArenaIndex(int trophy) => InformationAsset.Instance.GetArenaIndex(trophy);

    /// <summary>The lowest trophy count of an arena; −1 asks about the current one.</summary>
    public static int GetArenaMinTrophy(int arenaIndex) => InformationAsset.Instance.GetArenaMinTrophy(arenaIndex == -1 ? arena : arenaIndex);

    public static int GetArenaMaxTrophy() => InformationAsset.Instance.GetArenaMaxTrophy(arena);

    public static int GetLevelMinXp(int inExperience) => XpLevels.LevelMin(inExperience);

    /// <summary>Where the next level starts; at the top level its own start, so the range there is 0.</summary>
    public static int GetLevelMaxXp(int inExperience) => XpLevels.LevelMax(inExperience);

    public static int GetLevelXpRange(int inExperience) => XpLevels.LevelRange(inExperience);

    /// <summary>Takes the first reward with that id off the list; an id not there changes nothing.</summary>
    public static void ClaimReward(string rewardId)
    {
        var index = unclaimedRewards.FindIndex(r => r.rewardId == rewardId);
        if (index < 0)
        {
            return;
        }

        var reward = unclaimedRewards[index];
        if (Constants.IsDirectBuyAvailable())
        {
            AnalyticsReporter.ReportPurchaseReward(reward);
        }

        if (reward.reason == Progression.Rewards.RewardReason.Returning)
        {
            AnalyticsReporter.ReportReturningUser(reward);
        }

        unclaimedRewards.RemoveAt(index);
    }
}
