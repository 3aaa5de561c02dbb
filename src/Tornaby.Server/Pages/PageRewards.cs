using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Pages;

/// <summary>
/// Gold and gems the menu's pages pay at once (redeem codes, a friend's code): added to the stored balances in
/// the request's transaction, and described to the client as a reward document whose entries it adds alike.
/// </summary>
public static class PageRewards
{
    public const int Gem = 0;
    public const int Gold = 1;

    /// <summary>Reward reasons the client knows by number.</summary>
    public const int ReferralReason = 0;
    public const int CustomReason = 4;

    public static JsonObject Pay(SqliteTransaction data, string uid, string rewardId, int reason, IReadOnlyList<PageReward> rewards)
    {
        var state = ProfileStore.Load(data, uid) ?? throw new Link.RequestRefused("the player has no profile yet");
        var entries = new JsonArray();
        foreach (var reward in rewards)
        {
            state = reward.Kind switch
            {
                Gem => state with { Gem = state.Gem + reward.Amount },
                Gold => state with { Gold = state.Gold + reward.Amount },
                _ => throw new InvalidOperationException($"reward kind {reward.Kind} is not paid at once"),
            };
            entries.Add(new JsonObject { ["rewardType"] = reward.Kind, ["amount"] = reward.Amount, ["claimed"] = true });
        }

        ProfileStore.Save(data, uid, state);
        return new JsonObject { ["rewardId"] = rewardId, ["reason"] = reason, ["entries"] = entries };
    }
}
