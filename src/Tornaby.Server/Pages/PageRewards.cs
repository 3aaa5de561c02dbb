using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Rewards;
using Tornaby.Wire;

namespace Tornaby.Server.Pages;

/// <summary>
/// Gold and gems the menu's pages grant (redeem codes, a friend's code): a reward document kept for the player,
/// paid entry by entry as the rewards menu claims it, and shown to the client at once in the answer.
/// </summary>
public static class PageRewards
{
    public const int Gem = RewardKinds.Gem;
    public const int Gold = RewardKinds.Gold;

    /// <summary>Reward reasons the client knows by number.</summary>
    public const int ReferralReason = RewardKinds.ReferralReason;
    public const int CustomReason = RewardKinds.CustomReason;

    public static JsonObject Grant(SqliteTransaction data, string uid, string rewardId, int reason, IReadOnlyList<PageReward> rewards, long now)
    {
        var document = Document(rewardId, reason, rewards);
        RewardStore.Grant(data, uid, document, now);
        return document;
    }

    /// <summary>The reward document of a page's gold and gems, each entry not claimed yet.</summary>
    public static JsonObject Document(string rewardId, int reason, IReadOnlyList<PageReward> rewards)
    {
        var entries = new List<object>();
        foreach (var reward in rewards)
        {
            if (reward.Kind is not (Gem or Gold))
            {
                throw new InvalidOperationException($"reward kind {reward.Kind} is not a page's to grant");
            }

            entries.Add(new PrizeEntry(reward.Kind, reward.Amount) { Claimed = false });
        }

        return WireTree.Of(new RewardDocument(rewardId, reason, entries));
    }
}
