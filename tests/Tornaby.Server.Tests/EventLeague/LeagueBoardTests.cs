/*
 * Drives the leaderboard through a signed-in client: paging it, winning a battle to change it, and
 * moving the server's clock past the play days to have it closed and its prize claimed. Answers
 * are compared with the league design, with earlier snapshots and with rows counted in the
 * database. The ranking rule is also tested alone on a handful of rows. The server tests that need
 * a league player get one from a shared helper, which names him "Nava"; several checks find his
 * row by that name, so the two must change together.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.EventLeague;
using Tornaby.Server.GameData;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Tests.EventLeague;

/// <summary>The league's board of players and residents, its snapshots, and the final ranks and prizes of a season.</summary>
public sealed class LeagueBoardTests
{
    /// <summary>
    /// Supplies the number of resident entries and the season's end, so board sizes and clock steps
    /// are computed from the data and not written down here.
    /// </summary>
    private static readonly LeagueDesign Design = new(GameDataCatalogue.Load(GameDataFolder.Shipped()));

    [Fact]
    public async Task A_won_battle_puts_the_player_on_the_board_among_the_residents_and_the_snapshot_moves_on()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { BotAfterSeconds = 0 });
        var (player, uid) = await Entered(server, "board-device");
        await using (player)
        {
            // Asked for before any battle: signing in alone is enough to have a place on the
            // board, with no points yet.
            var first = await Page(player, 0, 50);
            Assert.Equal(50, first["users"]!.AsArray().Count);
            var points = first["users"]!.AsArray().Select(row => Int(row!["point"])).ToList();
            // The sort is stable, so this equality holds exactly when the points never rise from
            // one row to the next; rows of equal points may stand in either order.
            Assert.Equal(points.OrderByDescending(p => p), points);
            Assert.True(first["isPlayerInLeaderboard"]!.GetValue<bool>());

            // After a win the board counts anew; a client paging the older snapshot still pages that one.
            await WinABotBattle(player);
            var fresh = await Page(player, 0, 50);
            // A larger id marks a newer snapshot. The request names no id, so it is answered from
            // the newest one, counted after the win.
            Assert.True(Int(fresh["leaderboardId"]) > Int(first["leaderboardId"]));
            // Naming the old id must bring back the same rows, letter for letter; otherwise a
            // client in the middle of paging could see rows twice or miss some.
            var older = await Page(player, 0, 50, Int(first["leaderboardId"]));
            Assert.Equal(Int(first["leaderboardId"]), Int(older["leaderboardId"]));
            Assert.Equal(first["users"]!.ToJsonString(), older["users"]!.ToJsonString());

            // Around the player: his own row among the rows, at the rank the server counts from 10 points.
            var ask = await player.EmitAsync("GetEventLeagueLeaderboardRangeAroundPlayer", new JsonObject { ["take"] = 11 }, ack: true);
            var around = await player.ExpectAckAsync(ask);
            // Residents may also hold 10 points, so the name is needed too, and exactly one row
            // may match both.
            var own = Assert.Single(around["users"]!.AsArray(), row => row!["point"]!.GetValue<int>() == 10 && row["name"]!.GetValue<string>() == "Nava");
            Assert.Equal(Int(around["playerRank"]), Int(own!["rank"]));
            Assert.Equal(11, around["users"]!.AsArray().Count);
            // The whole board is the resident entries plus this one player. More rows follow only
            // if those before the window and its 11 together stay below that total.
            Assert.True(around["hasMoreUserAfterThese"]!.GetValue<bool>() == (Int(around["userCountBeforeThese"]) + 11 < Design.ResidentEntries + 1));

            // A page never holds more than the bound, however many rows are asked for.
            Assert.Equal(LeagueEvents.MaxTake, (await Page(player, 0, 5000))["users"]!.AsArray().Count);
        }
    }

    [Fact]
    public async Task After_the_play_days_the_ranks_are_counted_once_the_prize_is_paid_once_and_a_second_claim_pays_nothing()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var (player, uid) = await Entered(server, "prize-device");
        // Taken before the clock moves, because the test later needs the id and the end of the
        // season in which the player entered.
        var season = Design.Season(server.Clock.GetUtcNow().ToUnixTimeSeconds())!;
        await using (player)
        {
            // The best of the season by far: the stored points alone decide.
            server.Server.Context.Database.Run(data => data.Execute("UPDATE league_entries SET point = 99999 WHERE uid = $uid", ("$uid", uid)));
            // Lands 30 seconds after the play days end, whatever time the clock starts at, so the
            // season is over but its last chance is still running.
            server.Clock.Advance(TimeSpan.FromSeconds(season.End - server.Clock.GetUtcNow().ToUnixTimeSeconds() + 30));

            var ask = await player.EmitAsync("GetEventLeagueLeaderboardRange", new JsonObject { ["skip"] = 0, ["take"] = 3 }, ack: true);
            // The first board request after the end brings this event as well as its own answer,
            // and both must name the same final rank.
            Assert.Equal(1, Int((await player.ExpectEventAsync("OnEventLeagueFinished"))!["rank"]));
            Assert.Equal(1, Int((await player.ExpectAckAsync(ask))["playerRank"]));

            await player.EmitAsync("ClaimEventLeagueRewards");
            var rewards = (await player.ExpectEventAsync("setrewards"))!["rewardCollection"]!.AsArray();
            var document = Assert.Single(rewards)!;
            Assert.Equal("eventLeague-" + season.Id, document["rewardId"]!.GetValue<string>());
            // The prize for rank 1 in the shipped data; another rank or other data would change
            // the amount.
            Assert.Equal(500, Int(document["entries"]![0]!["amount"]));

            // A forged second claim: the next frame is the answer to the next request, no second document.
            await player.EmitAsync("ClaimEventLeagueRewards");
            // The claim is sent without asking for an acknowledgement, so a request that has one
            // follows it to give the test something definite to wait for.
            var after = await player.EmitAsync("GetEventLeagueLeaderboardRange", new JsonObject { ["skip"] = 0, ["take"] = 1 }, ack: true);
            Assert.True((await player.ExpectAckAsync(after))["ok"]!.GetValue<bool>());
        }

        await using var again = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var league = (await again.SignInAsync(uid, "prize-device"))["profile"]!["eventLeague"]!;
        // Read over a new connection, so the final rank and the paid mark must have been stored
        // and not merely held for the old link.
        Assert.Equal((1, true), (Int(league["finalRank"]), league["receivedLeaderboardReward"]!.GetValue<bool>()));
        // Two claims were sent, yet only one document may exist for this player. The cast unboxes
        // the count, so the expected value has to be a long as well.
        Assert.Equal(1L, server.Server.Context.Database.Run(data => (long)data.Scalar("SELECT COUNT(*) FROM reward_documents WHERE uid = $uid", ("$uid", uid))!));
        // Several requests came after the end of the season, and one row shows that it was closed
        // a single time.
        Assert.Equal(1L, server.Server.Context.Database.Run(data => (long)data.Scalar("SELECT COUNT(*) FROM league_seasons")!));
    }

    [Fact]
    public async Task The_league_document_names_its_pack_on_this_host()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        // A player fresh from signing up already gets the league document, although the tutorial
        // still lies ahead.
        var answer = await link.SignUpAsync("pack-device");
        var info = answer["gamedata"]!["EventLeagueConfig"]!["customizationSettings"]!["assetBundleInfo"]!;
        Assert.Equal("event_league_harvest", info["name"]!.GetValue<string>());
        // The host and port are those of this running server, so the link has to be built when
        // answering and cannot be a fixed text in the game data.
        Assert.StartsWith("https://" + server.Server.HostPort + "/content/packs/", info["links"]![0]!.GetValue<string>());
    }

    [Theory]
    [InlineData(false, new[] { 1, 2, 2, 4 })]
    [InlineData(true, new[] { 1, 2, 3, 4 })]
    public void Equal_points_share_a_rank_unless_the_league_gives_each_row_its_own(bool prevent, int[] ranks)
    {
        // A null uid stands for a resident, a given one for a player.
        LeagueRow Row(string? uid, int point) => new(uid, uid ?? "r", "n", point, 0);
        // Sorted, the points are 90, 50, 50, 10. Shared ranks give 1, 2, 2, 4, where the rank
        // after a tie skips one; separate ranks give 1, 2, 3, 4.
        var ranked = LeagueSnapshot.Rank([Row(null, 50), Row("p", 50), Row("q", 90), Row(null, 10)], prevent);
        Assert.Equal(ranks, ranked.Select(row => row.Rank));
        // The resident with 50 was passed in first, yet the player with 50 stands above it: at
        // equal points players go before residents.
        Assert.Equal("p", ranked[1].Uid);
    }

    [Fact]
    public async Task The_resident_players_stand_on_the_board_under_their_own_ids_and_the_seeded_crowd_fills_the_rest_without_one()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { Residents = true });
        var (player, _) = await Entered(server, "residents-device");
        await using (player)
        {
            var rows = new List<JsonNode>();
            // Each page starts at the number of rows already collected, so the pages join without
            // gaps until the residents and the one player are all there.
            while (rows.Count < Design.ResidentEntries + 1)
            {
                rows.AddRange((await Page(player, rows.Count, LeagueEvents.MaxTake))["users"]!.AsArray()!);
            }

            var others = rows.Where(row => row!["name"]!.GetValue<string>() != "Nava").ToList();
            // An empty hid marks a row of the crowd; a filled one must lead to a stored account.
            var named = others.Where(row => row!["hid"]!.GetValue<string>().Length > 0).ToList();
            var roster = server.Server.Context.Database.Run(data =>
                named.Select(row => AccountStore.ByHid(data, row!["hid"]!.GetValue<string>())?.Name).ToList());
            // Looks each hid up in the accounts and compares names in board order; an hid without
            // an account yields null and fails here.
            Assert.Equal(named.Select(row => row!["name"]!.GetValue<string>()), roster);
            Assert.Equal(new Tornaby.Server.Residents.ResidentRoster(GameDataCatalogue.Load(GameDataFolder.Shipped())).People.Count, named.Count);
            // Named residents take places within the fixed number of entries and do not add to it:
            // both sides subtract them, so the rows besides the player's must equal that number.
            Assert.Equal(Design.ResidentEntries - named.Count, others.Count - named.Count);
        }
    }

    /// <summary>
    /// Signs up on one link, ends the tutorial in the database, then signs in on a second link, and
    /// it is this sign-in that enters the league. The returned link is still open, and the caller
    /// has to dispose it.
    /// </summary>
    private static async Task<(LinkClient Player, string Uid)> Entered(TestServer server, string device)
    {
        string uid;
        await using (var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            uid = (await link.SignUpAsync(device, "Nava"))["UID"]!.GetValue<string>();
        }

        server.Server.Context.Database.Run(data =>
        {
            AccountStore.SetTutorial(data, uid, -1);
            return 0;
        });
        var player = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await player.SignInAsync(uid, device);
        return (player, uid);
    }

    private static async Task<JsonObject> Page(LinkClient player, int skip, int take, int? id = null)
    {
        var payload = new JsonObject { ["skip"] = skip, ["take"] = take };
        // Without an id the payload leaves the field out altogether, which asks for the newest
        // snapshot.
        if (id is { } known)
        {
            payload["id"] = known;
        }

        var ask = await player.EmitAsync("GetEventLeagueLeaderboardRange", payload, ack: true);
        var answer = await player.ExpectAckAsync(ask);
        Assert.True(answer["ok"]!.GetValue<bool>());
        return answer;
    }

    /// <summary>
    /// Plays the whole exchange in its order and waits for the result, so the points are booked
    /// before the caller asks for the board. The server must have been started with no wait for a
    /// bot.
    /// </summary>
    private static async Task WinABotBattle(LinkClient player)
    {
        var ask = await player.EmitAsync("startbattle", new JsonObject { ["isTournament"] = false, ["isWar"] = false }, ack: true);
        await player.ExpectAckAsync(ask);
        await player.ExpectEventAsync("joinroom");
        await player.EmitAsync("arenaloaded");
        await player.EmitAsync("botwin", new JsonObject { ["winstat"] = 1 });
        await player.ExpectEventAsync("battleresult");
        await player.EmitAsync("leaveroom");
    }

    /// <summary>
    /// Reads whole numbers however the JSON writes them; text or a missing value throws instead of
    /// passing as zero.
    /// </summary>
    private static int Int(JsonNode? node) => (int)double.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}
