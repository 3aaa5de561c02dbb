using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Pages.Referral;

/// <summary>The referral document's award steps and invite limit, as the server reads them.</summary>
public sealed class ReferralAwards(GameDataCatalogue gameData)
{
    private const int DefaultInvites = 5;

    public int MaxActiveInvites => gameData.Tree("ReferralConfig")?["maxActiveInvites"]?.GetValue<int>() ?? DefaultInvites;

    /// <summary>Each award as the reward document the inviter claims once the invited player reaches its level.</summary>
    public IEnumerable<(int Level, PrizeEntry Entry)> Steps()
    {
        foreach (var award in gameData.Tree("ReferralConfig")?["awards"] as JsonArray ?? [])
        {
            var kind = award?["rewardType"]?.GetValue<string>() switch
            {
                "Gem" => 0,
                "Gold" => 1,
                "Chest" => 2,
                _ => -1,
            };
            if (award is null || kind < 0)
            {
                continue;
            }

            var entry = new PrizeEntry(kind, award["amount"]?.GetValue<int>() ?? 0) { ChestType = award["chestType"]?.GetValue<int>() };
            yield return (award["level"]?.GetValue<int>() ?? 0, entry);
        }
    }

    /// <summary>The reward document of one award step, under its id.</summary>
    public static JsonObject Document(string id, PrizeEntry entry) => WireTree.Of(new RewardDocument(id, PageRewards.ReferralReason, [entry]));

    /// <summary>The level from which a player can no longer enter a friend's code, counted as the client counts it.</summary>
    public int TopLevel => ReferralLevels.Top((gameData.Tree("ReferralConfig")?["awards"] as JsonArray ?? []).Select(award => award?["level"]?.GetValue<int>() ?? 0));
}
