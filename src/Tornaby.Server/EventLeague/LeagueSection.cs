using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// The sign-in profile's "eventLeague": a player past the tutorial enters the running season at his first
/// sign-in in it, in the arena he has then; the document carries his points and currency and the season's
/// clock in seconds from now. Outside a season, or before entering one, there is none.
/// </summary>
public sealed class LeagueSection(LeagueDesign design, LeagueBoard board) : ILoginSection
{
    public void Update(Request request, Account account, SignInContext context)
    {
        var now = ProfileSection.Now(request);
        if (design.Season(now) is not { } season)
        {
            return;
        }

        if (ProfileStore.Load(request.Data, account.Uid) is { } state && state.League?.Id != season.Id && account.Tutorial < 0 && season.Earns(now))
        {
            // A competitive board stays closed until the player opens it; only then does he stand on it.
            var entered = new StoredLeague(season.Id, state.Arena) { LeaderboardLocked = season.Competitive is not null };
            ProfileStore.Save(request.Data, account.Uid, state with { League = entered });
            if (!entered.LeaderboardLocked)
            {
                LeagueBoard.Record(request.Data, account.Uid, entered);
            }
        }

        LeagueEvents.Settle(request, board, season, now, account.Uid);
    }

    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        var now = ProfileSection.Now(request);
        if (answer["profile"] is JsonObject profile && design.Season(now) is { } season
            && ProfileStore.Load(request.Data, account.Uid)?.League is { } league && league.Id == season.Id)
        {
            var document = Document(league, season, now);
            if (LeagueResults.Of(request.Data, season.Id, account.Uid) is { } result)
            {
                document["finalRank"] = result.Rank;
                document["receivedLeaderboardReward"] = result.Paid;
            }

            profile["eventLeague"] = document;
        }
    }

    public static JsonObject Document(StoredLeague league, LeagueSeason season, double now) => new()
    {
        ["eventLeagueId"] = league.Id,
        ["point"] = league.Point,
        ["currency"] = league.Currency,
        ["playedMatches"] = league.PlayedMatches,
        ["enterArenaIndex"] = league.EnterArena,
        ["dailyCollectedCurrency"] = new JsonArray([.. league.DailyCurrency.Select(c => JsonValue.Create(c))]),
        ["isPremiumRewardSectionUnlocked"] = league.PremiumUnlocked,
        ["isLeaderboardLocked"] = league.LeaderboardLocked,
        ["leaderboardPrestigeCount"] = league.PrestigeCount,
        ["collectedShopItems"] = new JsonArray([.. league.Collected.Select(Claim)]),
        ["gainMultiplierBoostList"] = Boosts(league, LeagueBoosts.Multiplier, season, now),
        ["gainPlusBoostList"] = Boosts(league, LeagueBoosts.Plus, season, now),
        ["increaseCapacityBoostList"] = Boosts(league, LeagueBoosts.Capacity, season, now),
        ["elapsedTime"] = Math.Floor(now - season.Start),
        ["remainingTime"] = Math.Floor(season.End - now),
        ["lastChanceRemainingTime"] = Math.Floor(season.LastChanceEnd - now),
        ["remainingAnnounceTime"] = 0,
    };

    /// <summary>A taken shop item as the device keeps it.</summary>
    public static JsonObject Claim(StoredShopClaim claim)
    {
        var item = new JsonObject { ["index"] = claim.Index, ["isPremium"] = claim.IsPremium };
        if (claim.HeroId is { } hero)
        {
            item["heroId"] = hero;
        }

        return item;
    }

    /// <summary>A bought boost as the device keeps it: its amounts, hours, event day and the seconds since it was bought.</summary>
    public static JsonObject Boost(StoredLeagueBoost boost, LeagueSeason season, double now) => new()
    {
        ["amount"] = new JsonArray([.. boost.Amounts.Select(a => JsonValue.Create(a))]),
        ["duration"] = boost.Hours,
        ["boughtDayIndex"] = boost.Day,
        ["elapsedTime"] = Math.Floor(now - boost.BoughtAt),
        ["boostType"] = boost.Kind,
    };

    private static JsonArray Boosts(StoredLeague league, int kind, LeagueSeason season, double now) =>
        new([.. league.Boosts.Where(boost => boost.Kind == kind).Select(boost => Boost(boost, season, now))]);
}
