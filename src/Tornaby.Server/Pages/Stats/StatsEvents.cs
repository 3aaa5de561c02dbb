/*
 * Gathers one player's public statistics from several stores and pushes them as a single record.
 * Load finds the account, its profile and its counted battles, and Build maps these without
 * touching the database. Load then copies the record with tournament, donation and clan values
 * added, so the push must come last.
 */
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

    /// <summary>
    /// The moment passed in decides which kills are current. If the last battle ended at second
    /// 86000 and now is 86500, the day has moved from 0 to 1, so the daily kills read 0, while the
    /// week is still 0 and its kills stay. The best values are not affected.
    /// </summary>
    public static PlayerStat Build(Account account, ProfileState profile, PlayerStats stats, double now, SeasonStanding season)
    {
        // One counted hero is enough to keep the deck out, so the list may hold fewer than three.
        var favourites = stats.Favourites(FavouriteSlots);
        if (favourites.Count == 0)
        {
            // Before any counted battle, the heroes the player takes into battle stand in.
            favourites = [.. profile.Deck.Take(FavouriteSlots)];
        }

        // The highest trophy is never below the current one: a stored best of 900 with 950 now
        // shows 950.
        return new PlayerStat
        {
            PlayerHid = account.Hid,
            PlayerName = account.Name,
            PlayerArena = profile.Arena,
            PlayerXp = profile.Experience,
            PlayerTrophy = profile.Trophy,
            Wins = stats.Wins,
            MaxStrikes = stats.MaxStreak,
            AllKills = stats.Kills,
            DoubleKills = stats.DoubleKills,
            TripleKills = stats.TripleKills,
            HighestTrophy = Math.Max(profile.MaxTrophy, profile.Trophy),
            CurrentDailyKills = stats.KillsOfDay(now),
            MaxDailyKills = stats.MaxDayKills,
            CurrentWeeklyKills = stats.KillsOfWeek(now),
            MaxWeeklyKills = stats.MaxWeekKills,
            HeroesCount = profile.Heroes.Count,
            Fav = favourites,
            HasSubscribed = profile.Subscription?.Runs(now) == true,
            SeasonInfo = season,
        };
    }

    private static void Load(Request request, StatRequest payload)
    {
        var hid = payload.Hid.Length == 0 ? request.Player.Hid : payload.Hid;
        var account = AccountStore.ByHid(request.Data, hid) ?? throw new RequestRefused("no player has that id");
        // An account without a stored profile is shown with a new profile's defaults instead of
        // being refused.
        var profile = ProfileStore.Load(request.Data, account.Uid) ?? new ProfileState();
        var now = ProfileSection.Now(request);
        var stat = Build(account, profile, StatsStore.Load(request.Data, account.Uid), now, Leaderboards.LeaderboardEvents.SeasonInfo(request, account.Uid, now));
        var (cups, best, entered) = Tournaments.TournamentRuns.Summary(request.Data, account.Uid);
        // SUM over no rows gives NULL, which COALESCE turns into 0; SQLite integers arrive as
        // long, as the cast requires.
        stat = stat with
        {
            TournamentsCup = cups,
            TournamentBestProgress = best,
            ParticipatedTournaments = entered,
            TotalDonations = (long)(request.Data.Scalar("SELECT COALESCE(SUM(count), 0) FROM donations WHERE donor = $uid", ("$uid", account.Uid)) ?? 0L),
        };

        // The player's clan, for the clan row of his profile.
        if (Clans.ClanStore.MemberOf(request.Data, account.Uid) is { } member && Clans.ClanStore.ById(request.Data, member.Clan) is { } clan)
        {
            // The clan members are set only when both the membership and its clan are found.
            stat = stat with { ClanId = clan.Id, ClanName = clan.Name, ClanBadge = clan.Badge, ClanRole = member.Role.ToString() };
        }

        request.Push(Pushes.Stat, stat);
    }
}
