using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Pages;
using Tornaby.Server.Profile;
using Tornaby.Wire.BattlePass;

namespace Tornaby.Server.BattlePass;

/// <summary>
/// The player's ended seasons, newest first, versioned by a hash of their content so a device holding the same
/// list is told "same"; and the gold and gems of an ended season's reached steps left unclaimed, granted once as a
/// reward document.
/// </summary>
public sealed class PassHistory(PassDesign design)
{
    private const int HistoryReason = 11;

    public void Register(EventRouter router) => router
        .On<PassHistoryRequest>(Wire.Events.GetBattlePassHistory, Fetch)
        .On<PassSeasonRequest>(Wire.Events.ClaimBattlePassHistoryRewards, Claim);

    private void Fetch(Request request, PassHistoryRequest payload)
    {
        var book = PassStore.Current(request.Data, request.Player.Uid, design, ProfileRequests.Now(request));
        var items = new JsonArray([.. Enumerable.Reverse(book.Past).Select(Item)]);
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(items.ToJsonString())))[..16];
        request.Answer(payload.lastHash == hash
            ? new JsonObject { ["hash"] = "same" }
            : new JsonObject { ["hash"] = hash, ["battlePassHistoryItems"] = items });
    }

    private void Claim(Request request, PassSeasonRequest payload)
    {
        var now = ProfileRequests.Now(request);
        var book = PassStore.Current(request.Data, request.Player.Uid, design, now);
        var index = book.Past.FindIndex(pass => pass.Id == payload.battlePassId);
        if (index < 0 || Unclaimed(book.Past[index]) is not { } owed)
        {
            request.Answer(new JsonObject { ["ok"] = false });
            return;
        }

        var past = new List<StoredPass>(book.Past) { [index] = book.Past[index] with { HistoryClaimed = true } };
        PassStore.Save(request.Data, request.Player.Uid, book with { Past = past });
        var rewards = new List<PageReward>();
        if (owed.Gold > 0)
        {
            rewards.Add(new PageReward(PageRewards.Gold, owed.Gold));
        }

        if (owed.Gem > 0)
        {
            rewards.Add(new PageReward(PageRewards.Gem, owed.Gem));
        }

        var document = PageRewards.Grant(request.Data, request.Player.Uid, "bp-history:" + payload.battlePassId, HistoryReason, rewards, (long)now);
        request.Answer(new JsonObject { ["ok"] = true, ["rewardCollection"] = new JsonArray(document.DeepClone()) });
    }

    /// <summary>The gold and gems of the reached steps the season left unclaimed; none when nothing is owed.</summary>
    public (int Gold, int Gem)? Unclaimed(StoredPass pass)
    {
        if (pass.HistoryClaimed)
        {
            return null;
        }

        // Every day of an ended season has come, so the hats alone decide the steps.
        var reached = design.Reached(pass);
        var (gold, gem) = (0, 0);
        for (var step = 0; step <= reached; step++)
        {
            foreach (var (normal, last) in (ReadOnlySpan<(bool, int)>)[(true, pass.LastNormal), (false, pass.HasPass ? pass.LastPass : int.MaxValue)])
            {
                if (step > last)
                {
                    var (g, m) = PassRewards.Currency(design.Reward(step, normal));
                    (gold, gem) = (gold + g, gem + m);
                }
            }
        }

        return gold + gem > 0 ? (gold, gem) : null;
    }

    private JsonObject Item(StoredPass pass) => new()
    {
        ["battlePassId"] = pass.Id,
        ["buttonImageUrl"] = design.Info("buttonImageUrl"),
        ["frontImageUrl"] = design.Info("frontImageUrl"),
        ["seasonColor"] = design.Info("borderColor"),
        ["bgTopColor"] = design.Info("bgTopColor"),
        ["bgMidColor"] = design.Info("bgMidColor"),
        ["bgBotColor"] = design.Info("bgBotColor"),
        ["name"] = design.SeasonName(pass.Number),
        ["text"] = design.Info("storyText"),
        ["hasClaimableRewards"] = Unclaimed(pass) is not null,
    };
}
