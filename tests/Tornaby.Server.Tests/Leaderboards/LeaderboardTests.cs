/*
 * Drives the boards through loadleaderboard and the season figures through loadstat, and sets a
 * player's trophies straight in the database instead of playing for them. Tests that need rivals
 * start the server with residents; the others leave them out so that the player's row stands
 * alone. Time moves only when a test advances the server clock, and an ended season is stored when
 * the next request finds it over. That is why each clock step is followed by a request before the
 * trophies change again.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Leaderboards;

namespace Tornaby.Server.Tests.Leaderboards;

/// <summary>
/// The boards over the residents and a real player, from the stored profiles, battles and clans; and the seasons
/// on the game clock, whose end stores the standings once.
/// </summary>
public sealed class LeaderboardTests
{
    [Fact]
    public async Task The_boards_rank_residents_and_the_player_by_trophies_kills_and_clan_trophies()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: options => options with { Residents = true });
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var login = await link.SignUpAsync("board-device", "Lone");
        var uid = login["UID"]!.GetValue<string>();
        var hid = login["profile"]?["HID"]?.GetValue<string>();
        // 2500 is meant to beat every resident, so the player must lead the global board and the
        // first row can be checked by name.
        Set(server, uid, 2500);

        var answer = await Boards(link, 0);
        var player = answer["player"]!;
        var global = Scores(player["board1"]!);
        Assert.True(global.Count > 10, "residents stand on the board");
        // Compares the scores with their own sorted copy, which proves the order without fixing
        // the residents' trophies.
        Assert.Equal(global.OrderByDescending(score => score), global);
        Assert.Equal(2500, global[0]);
        Assert.Equal("Lone", player["board1"]![0]!["name"]!.GetValue<string>());
        // The HID is compared only if the sign-up answer carries one.
        if (hid is not null)
        {
            Assert.Equal(hid, player["board1"]![0]!["HID"]!.GetValue<string>());
        }

        Assert.Equal((2500, 2500), ((int)player["playerScore1"]!, (int)player["playerScore2"]!));

        // The local board holds the player's language alone: the residents of Persian names are elsewhere.
        var local = player["board2"]!.AsArray();
        // At least the player stands here, and at least one global row is missing. The next check
        // looks for letters of the Arabic script block, which Persian names use.
        Assert.InRange(local.Count, 1, global.Count - 1);
        Assert.DoesNotContain(local, row => row!["name"]!.GetValue<string>().Any(c => c is >= '\u0600' and <= '\u06ff'));
        Assert.True(player["lastSeasonData"]!["secondsRemaining"]!.GetValue<int>() > 0);
        Assert.Empty(player["lastSeasonData"]!["players"]!.AsArray());

        var clans = answer["clans"]!;
        var trophies = clans["board1"]!.AsArray().Select(row => (int)row!["clanTrophy"]!).ToList();
        Assert.Equal(12, trophies.Count);
        Assert.Equal(trophies.OrderByDescending(t => t), trophies);
        // Each clan must have at least one member and no more than its own maximum.
        Assert.All(clans["board1"]!.AsArray(), row => Assert.InRange((int)row!["clanMembers"]!, 1, (int)row["maxClanMembers"]!));

        // Residents have fought no battle yet: the killer board is empty until somebody kills.
        Assert.Empty(answer["killer"]!["board1"]!.AsArray());
        Assert.Equal(0, (int)answer["killer"]!["playerScore2"]!);
    }

    [Fact]
    public async Task A_won_bot_battle_puts_three_kills_on_the_day_and_week_boards_and_the_next_day_clears_the_daily()
    {
        // No residents here, so the week board must hold exactly one row, the player's three
        // kills.
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await link.SignUpAsync("killer-device", "Hunter");
        var ask = await link.EmitAsync("startbattle", new JsonObject { ["isTournament"] = false, ["isWar"] = false }, ack: true);
        await link.ExpectAckAsync(ask);
        // A full round trip after the battle request, finished before the clock moves. The three
        // seconds that follow bring the joinroom push.
        await Boards(link, 1);
        server.Clock.Advance(TimeSpan.FromSeconds(3));
        await link.ExpectEventAsync("joinroom");
        await link.EmitAsync("arenaloaded");
        // The client reports its win over the bot, and the battleresult must be read before the
        // boards are asked for.
        await link.EmitAsync("botwin", new JsonObject { ["winstat"] = 1 });
        await link.ExpectEventAsync("battleresult");
        await link.EmitAsync("leaveroom");

        var killer = (await Boards(link, 1))["killer"]!;
        Assert.Equal((3, 3), ((int)killer["playerScore1"]!, (int)killer["playerScore2"]!));
        Assert.Equal([3], Scores(killer["board1"]!));
        Assert.Equal("Hunter", killer["board2"]![0]!["name"]!.GetValue<string>());

        // A day later board2, the daily one, is empty and playerScore2 is back to 0.
        server.Clock.Advance(TimeSpan.FromDays(1));
        killer = (await Boards(link, 1))["killer"]!;
        Assert.Empty(killer["board2"]!.AsArray());
        Assert.Equal(0, (int)killer["playerScore2"]!);
    }

    [Fact]
    public async Task A_season_ended_stores_its_standings_once_for_the_last_season_panel_and_the_profile()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: options => options with { Residents = true });
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var uid = (await link.SignUpAsync("season-device", "Lone"))["UID"]!.GetValue<string>();
        // 3000 puts the player first among the residents. With no season ended yet, the last and
        // best season scores are both 0.
        Set(server, uid, 3000);
        var first = await Stat(link);
        Assert.Equal((3000, 1, 0, 0), ((int)first["currentScore"]!, (int)first["currentPosition"]!, (int)first["lastSeasonScore"]!, (int)first["bestSeasonScore"]!));
        var left = (int)first["secondsRemaining"]!;
        Assert.InRange(left, 1, (int)LeaderboardSeason.Length);

        // Past the season's end: the first request stores the standings as they stand as the last season's, and a new one runs.
        server.Clock.Advance(TimeSpan.FromSeconds(left + 5));
        var season = (await Boards(link, 0))["player"]!["lastSeasonData"]!;
        var top = season["players"]!.AsArray();
        Assert.Equal(SeasonResults.TopShown, top.Count);
        Assert.Equal(("Lone", 3000), (top[0]!["name"]!.GetValue<string>(), (int)top[0]!["score"]!));
        Assert.InRange((int)season["secondsRemaining"]!, (int)LeaderboardSeason.Length - 10, (int)LeaderboardSeason.Length);

        // With 10 trophies the player falls behind residents now, while the last and best season
        // keep 3000 and first place. This shows they come from the stored standings and not from
        // the live profile.
        Set(server, uid, 10);
        var after = await Stat(link);
        Assert.Equal((10, 1, 3000, 3000, 1), ((int)after["currentScore"]!, (int)after["lastSeasonPosition"]!, (int)after["lastSeasonScore"]!, (int)after["bestSeasonScore"]!, (int)after["bestSeasonPosition"]!));
        Assert.True((int)after["currentPosition"]! > 1);

        // Asking again within the new season stores nothing more.
        Set(server, uid, 5000);
        Assert.Equal(3000, (int)(await Boards(link, 2))["player"]!["lastSeasonData"]!["players"]![0]!["score"]!);
    }

    [Fact]
    public async Task A_board_number_out_of_range_is_refused()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await link.SignUpAsync("odd-device");
        // Both requests go out before any reading. The first frame must not be a board, and the
        // board that follows answers type 2, so the refusal leaves the link working.
        await link.EmitAsync("loadleaderboard", new JsonObject { ["type"] = 7 });
        await link.EmitAsync("loadleaderboard", new JsonObject { ["type"] = 2 });
        var refusal = await link.ReceiveAsync();
        Assert.DoesNotContain("leaderboard", refusal ?? "", StringComparison.Ordinal);
        Assert.NotNull(await link.ExpectEventAsync("leaderboard"));
    }

    /// <summary>
    /// Returns the whole answer, with its player, clans and killer parts, and each test picks the
    /// part it needs.
    /// </summary>
    private static async Task<JsonObject> Boards(LinkClient link, int type)
    {
        await link.EmitAsync("loadleaderboard", new JsonObject { ["type"] = type });
        return (await link.ExpectEventAsync("leaderboard"))!.AsObject();
    }

    private static async Task<JsonNode> Stat(LinkClient link)
    {
        await link.EmitAsync("loadstat", new JsonObject { ["HID"] = "" });
        return (await link.ExpectEventAsync("stat"))!["seasonInfo"]!;
    }

    /// <summary>
    /// Keeps the rows in board order, which the sorting check relies on.
    /// </summary>
    private static List<int> Scores(JsonNode board) => [.. board.AsArray().Select(row => (int)row!["score"]!)];

    /// <summary>
    /// Replaces only the trophies and keeps the rest of the stored profile. The player need not
    /// sign in again, as the next board or stat request already shows the new number.
    /// </summary>
    private static void Set(TestServer server, string uid, int trophy) => server.Server.Context.Database.Run(data =>
    {
        Profile.ProfileStore.Save(data, uid, Profile.ProfileStore.Load(data, uid)! with { Trophy = trophy });
        return 0;
    });
}
