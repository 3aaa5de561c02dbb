using Tornaby.Client.Progression.Rewards;

namespace Tornaby.Client;

/// <summary>Rewards the server granted and the player has not claimed yet.</summary>
public static partial class PlayerProfile
{
    public static List<RewardData> unclaimedRewards = [];

    public static bool HasUnclaimedRewards => unclaimedRewards is { Count: > 0 };

    /// <summary>An empty or missing array leaves the list as it is.</summary>
    public static void SetRewards(RewardData[]? rewards)
    {
        if (rewards is { Length: > 0 })
        {
            unclaimedRewards = [.. rewards];
        }
    }

    public static void ClearRewards() => unclaimedRewards.Clear();

    public static RewardData? GetTopUnclaimedReward() => HasUnclaimedRewards ? unclaimedRewards[0] : null;
}
