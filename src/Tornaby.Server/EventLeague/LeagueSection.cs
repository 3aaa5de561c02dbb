using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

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

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer)
    {
        var now = ProfileSection.Now(request);
        if (design.Season(now) is not { } season || ProfileStore.Load(request.Data, account.Uid)?.League is not { } league || league.Id != season.Id)
        {
            return answer;
        }

        var document = Document(league, season, now);
        if (LeagueResults.Of(request.Data, season.Id, account.Uid) is { } result)
        {
            document = document with { FinalRank = result.Rank, ReceivedLeaderboardReward = result.Paid };
        }

        return answer.WithProfile(profile => profile with { EventLeague = document });
    }

    public static LeagueDocument Document(StoredLeague league, LeagueSeason season, double now) => new()
    {
        EventLeagueId = league.Id,
        Point = league.Point,
        Currency = league.Currency,
        PlayedMatches = league.PlayedMatches,
        EnterArenaIndex = league.EnterArena,
        DailyCollectedCurrency = league.DailyCurrency,
        IsPremiumRewardSectionUnlocked = league.PremiumUnlocked,
        IsLeaderboardLocked = league.LeaderboardLocked,
        LeaderboardPrestigeCount = league.PrestigeCount,
        CollectedShopItems = [.. league.Collected.Select(Claim)],
        GainMultiplierBoostList = Boosts(league, LeagueBoosts.Multiplier, season, now),
        GainPlusBoostList = Boosts(league, LeagueBoosts.Plus, season, now),
        IncreaseCapacityBoostList = Boosts(league, LeagueBoosts.Capacity, season, now),
        ElapsedTime = Math.Floor(now - season.Start),
        RemainingTime = Math.Floor(season.End - now),
        LastChanceRemainingTime = Math.Floor(season.LastChanceEnd - now),
    };

    /// <summary>A taken shop item as the device keeps it.</summary>
    public static LeagueShopClaim Claim(StoredShopClaim claim) => new(claim.Index, claim.IsPremium, claim.HeroId);

    /// <summary>A bought boost as the device keeps it: its amounts, hours, event day and the seconds since it was bought.</summary>
    public static LeagueBoost Boost(StoredLeagueBoost boost, LeagueSeason season, double now) =>
        new(boost.Amounts, boost.Hours, boost.Day, Math.Floor(now - boost.BoughtAt), boost.Kind);

    private static List<LeagueBoost> Boosts(StoredLeague league, int kind, LeagueSeason season, double now) =>
        [.. league.Boosts.Where(boost => boost.Kind == kind).Select(boost => Boost(boost, season, now))];
}
