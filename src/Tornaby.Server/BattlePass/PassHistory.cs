using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Rewards;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// The player's ended seasons, newest first, versioned by a hash of their content so a device holding the same
/// list is told "same"; and what an ended season's reached steps left unclaimed owe (gold, gems, chests, hero cards),
/// granted once as a reward document, with the ability-card steps still owed, which are claimed one by one.
/// </summary>
public sealed class PassHistory(PassDesign design, PassHistoryCards cards)
{
    private const int HistoryReason = 11;

    public void Register(EventRouter router) => router
        .On<PassHistoryRequest>(Wire.Events.GetBattlePassHistory, Fetch)
        .On<PassSeasonRequest>(Wire.Events.ClaimBattlePassHistoryRewards, Claim);

    private void Fetch(Request request, PassHistoryRequest payload)
    {
        var book = PassStore.Current(request.Data, request.Player.Uid, design, ProfileRequests.Now(request));
        var language = PassLanguage.Of(request.Data, request.Player.Uid);
        List<PassHistoryItem> items = [.. Enumerable.Reverse(book.Past).Select(pass => Item(pass, language))];
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(WireTree.OfList(items).ToJsonString())))[..16];
        request.Answer(payload.lastHash == hash ? new PassHistoryAnswer("same") : new PassHistoryAnswer(hash, items));
    }

    private void Claim(Request request, PassSeasonRequest payload)
    {
        var now = ProfileRequests.Now(request);
        var book = PassStore.Current(request.Data, request.Player.Uid, design, now);
        var index = book.Past.FindIndex(pass => pass.Id == payload.battlePassId);
        var owedCards = index < 0 ? [] : cards.Owed(book.Past[index]);
        var owed = index < 0 ? null : Unclaimed(book.Past[index]);
        if (owed is null && owedCards.Count == 0)
        {
            request.Answer(new OkAnswer(false));
            return;
        }

        // The cards wait for the player's picks; asked again, the season lists those still owed.
        JsonObject[]? granted = null;
        if (owed is not null)
        {
            var past = new List<StoredPass>(book.Past) { [index] = book.Past[index] with { HistoryClaimed = true } };
            PassStore.Save(request.Data, request.Player.Uid, book with { Past = past });
            var document = Document(payload.battlePassId, owed);
            RewardStore.Grant(request.Data, request.Player.Uid, document, (long)now);
            granted = [document];
        }

        request.Answer(new PassHistoryClaimAnswer(true, granted, owedCards.Count > 0 ? owedCards : null));
    }

    /// <summary>The reward document of what an ended season's steps still owed, under the season's id.</summary>
    public static JsonObject Document(string battlePassId, IReadOnlyList<PrizeEntry> owed) =>
        WireTree.Of(new RewardDocument("bp-history:" + battlePassId, HistoryReason, [.. owed]));

    /// <summary>
    /// What the reached steps the season left unclaimed still owe, as reward entries: their gold and gems summed, then
    /// a chest a step and the hero cards of a step; none when nothing is owed. An ability card is the player's pick
    /// among the step's heroes, so it is claimed on its own (<see cref="PassHistoryCards"/>).
    /// </summary>
    public List<PrizeEntry>? Unclaimed(StoredPass pass)
    {
        if (pass.HistoryClaimed)
        {
            return null;
        }

        // Every day of an ended season has come, so the hats alone decide the steps.
        var reached = design.Reached(pass);
        var (gold, gem) = (0, 0);
        var others = new List<PrizeEntry>();
        for (var step = 0; step <= reached; step++)
        {
            foreach (var (normal, last) in (ReadOnlySpan<(bool, int)>)[(true, pass.LastNormal), (false, pass.HasPass ? pass.LastPass : int.MaxValue)])
            {
                if (step > last && design.Reward(step, normal) is { } reward)
                {
                    var (g, m) = PassRewards.Currency(reward);
                    (gold, gem) = (gold + g, gem + m);
                    if (PassRewards.Entry(reward) is { } entry)
                    {
                        others.Add(entry);
                    }
                }
            }
        }

        var entries = new List<PrizeEntry>();
        if (gold > 0)
        {
            entries.Add(new(RewardKinds.Gold, gold) { Claimed = false });
        }

        if (gem > 0)
        {
            entries.Add(new(RewardKinds.Gem, gem) { Claimed = false });
        }

        entries.AddRange(others);
        return entries.Count > 0 ? entries : null;
    }

    private PassHistoryItem Item(StoredPass pass, int language) => new(
        pass.Id,
        design.Info("buttonImageUrl"),
        design.Info("frontImageUrl"),
        design.Info("borderColor"),
        design.Info("bgTopColor"),
        design.Info("bgMidColor"),
        design.Info("bgBotColor"),
        design.SeasonName(pass.Number, language),
        design.Story(language),
        Unclaimed(pass) is not null || cards.Owed(pass).Count > 0);
}
