using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Pages.Stats;

/// <summary>
/// "loadstat": any player's public statistics, pushed as "stat". Arena, experience, trophies and heroes come from
/// the stored profile; wins, streaks, kills and favourite heroes from the counted battles.
/// </summary>
public static class StatsEvents
{
    private const int FavouriteSlots = 3;

    public static void Register(EventRouter router) => router.On<StatRequest>(Events.LoadStat, Load);

    public static JsonObject Build(Account account, ProfileState profile, PlayerStats stats, double now)
    {
        var favourites = stats.Favourites(FavouriteSlots);
        if (favourites.Count == 0)
        {
            // Before any counted battle, the heroes the player takes into battle stand in.
            favourites = [.. profile.Deck.Take(FavouriteSlots)];
        }

        return new JsonObject
        {
            ["playerHid"] = account.Hid,
            ["playerName"] = account.Name,
            ["playerArena"] = profile.Arena,
            ["playerXP"] = profile.Experience,
            ["playerTrophy"] = profile.Trophy,
            ["wins"] = stats.Wins,
            ["maxStrikes"] = stats.MaxStreak,
            ["allKills"] = stats.Kills,
            ["doubleKills"] = stats.DoubleKills,
            ["tripleKills"] = stats.TripleKills,
            ["highestTrophy"] = Math.Max(profile.MaxTrophy, profile.Trophy),
            ["currentDailyKills"] = stats.KillsOfDay(now),
            ["maxDailyKills"] = stats.MaxDayKills,
            ["currentWeeklyKills"] = stats.KillsOfWeek(now),
            ["maxWeeklyKills"] = stats.MaxWeekKills,
            ["heroesCount"] = profile.Heroes.Count,
            ["tournamentsCup"] = 0,
            ["tournamentBestProgress"] = 0,
            ["participatedTournaments"] = 0,
            ["fav"] = new JsonArray([.. favourites.Select(hero => (JsonNode)hero)]),

            // Other players see a running subscription as the crown on the name.
            ["hasSubscribed"] = profile.Subscription?.Runs(now) == true,
        };
    }

    private static void Load(Request request, StatRequest payload)
    {
        var hid = payload.Hid.Length == 0 ? request.Player.Hid : payload.Hid;
        var account = AccountStore.ByHid(request.Data, hid) ?? throw new RequestRefused("no player has that id");
        var profile = ProfileStore.Load(request.Data, account.Uid) ?? new ProfileState();
        var now = ProfileSection.Now(request);
        var stat = Build(account, profile, StatsStore.Load(request.Data, account.Uid), now);
        var (cups, best, entered) = Tournaments.TournamentRuns.Summary(request.Data, account.Uid);
        stat["tournamentsCup"] = cups;
        stat["tournamentBestProgress"] = best;
        stat["participatedTournaments"] = entered;
        stat["seasonInfo"] = Leaderboards.LeaderboardEvents.SeasonInfo(request, account.Uid, now);

        // Every card the player ever gave his clan mates.
        stat["totalDonations"] = (long)(request.Data.Scalar("SELECT COALESCE(SUM(count), 0) FROM donations WHERE donor = $uid", ("$uid", account.Uid)) ?? 0L);

        // The player's clan, for the clan row of his profile.
        if (Clans.ClanStore.MemberOf(request.Data, account.Uid) is { } member && Clans.ClanStore.ById(request.Data, member.Clan) is { } clan)
        {
            stat["clanID"] = clan.Id;
            stat["clanName"] = clan.Name;
            stat["clanBadge"] = clan.Badge;
            stat["clanRole"] = member.Role.ToString();
        }

        request.Push(Pushes.Stat, stat);
    }
}
