/*
 * Follows one player through the paid board in a single long test, where each step relies on the
 * gems, points and match count left by the one before. Between requests the stored profile is
 * edited directly, to reach a state that would otherwise take many battles, and the next request
 * has to work from the edited values. The league data comes from a temporary copy of the shipped
 * folder, made for the test and deleted after it. Moving or removing a step changes the numbers
 * expected further down.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Tests.EventLeague;

/// <summary>
/// A league of the competitive kind (the shipped game data with its kind switched): the board stays closed, and its
/// battles bring currency and no points, until the player opens it for gems; he may start it again after enough
/// battles; each refusal names its reason and changes nothing.
/// </summary>
public sealed class LeagueCompetitiveTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each gets its own folder, ready
    /// before its server starts.
    /// </summary>
    private readonly string content = Competitive();

    [Fact]
    public async Task The_board_opens_for_its_gems_to_a_player_within_the_trophy_bound_and_starts_again_after_enough_battles()
    {
        await using var server = await TestServer.StartAsync(content: content, tune: o => o with { BotAfterSeconds = 0 });
        var (uid, player) = await Entered(server);
        await using (player)
        {
            // Rank 0 means that the player has no place on the board while it is closed to him.
            Assert.Equal(0, Int((await Ask(player, "GetEventLeagueLeaderboardRangeAroundPlayer", new JsonObject { ["take"] = 10 }))["playerRank"]));
            var gains = await Win(player);
            Assert.Equal((0, 20), (Int(gains["point"]), Int(gains["currency"])));

            // Each refusal, in the order the server weighs them, leaves the gems and the board as they were.
            Assert.Equal("Error", Result(await Ask(player, "prestigeEventLeagueLeaderBoard")));
            Assert.Equal("NotEnoughGem", Result(await Ask(player, "unlockEventLeagueLeaderBoard")));
            // With 500 gems the price is no longer the obstacle, so the next refusal can only come
            // from the 3,500 trophies against the bound of 3,000.
            Change(server, uid, s => s with { Gem = 500, Trophy = 3500 });
            var strong = await Ask(player, "unlockEventLeagueLeaderBoard");
            Assert.Equal(("OverPowered", 3000), (Result(strong), Int(strong["requiredTrophy"])));
            var state = await Ask(player, "GetOverPoweredState");
            Assert.Equal((true, 3000), (state["isOverPowered"]!.GetValue<bool>(), Int(state["requiredTrophy"])));
            // Read from the database and not from an answer, to show that the refusals neither
            // took gems nor opened the board.
            Assert.Equal((500L, true), (Stored(server, uid).Gem, Stored(server, uid).League!.LeaderboardLocked));

            Change(server, uid, s => s with { Trophy = 100 });
            var opened = await Ask(player, "unlockEventLeagueLeaderBoard");
            // Opening costs 120 of the 500 gems, gives 100 points to begin with and sets the match
            // count back to 0, although one battle was already won.
            Assert.Equal(("OK", 380, 100, 0), (Result(opened), Int(opened["gem"]), Int(opened["point"]), Int(opened["playedMatches"])));
            Assert.Equal("AlreadyUnlocked", Result(await Ask(player, "unlockEventLeagueLeaderBoard")));
            Assert.True(Int((await Ask(player, "GetEventLeagueLeaderboardRangeAroundPlayer", new JsonObject { ["take"] = 10 }))["playerRank"]) > 0);
            // The same win that brought no points on the closed board now brings 10.
            Assert.Equal(10, Int((await Win(player))["point"]));

            // Too few battles for a start again; with enough, the first price of the list.
            Assert.Equal("Error", Result(await Ask(player, "prestigeEventLeagueLeaderBoard")));
            // Thirty matches are more than enough to start again, and they also use up the battles
            // that score: the win that follows brings 0 points.
            Change(server, uid, s => s with { League = s.League! with { PlayedMatches = 30 } });
            Assert.Equal(0, Int((await Win(player))["point"]));
            var again = await Ask(player, "prestigeEventLeagueLeaderBoard");
            // The price is 60, taking 380 gems to 320. The points fall back to the starting 100,
            // so the 10 won before are given up, and the count of restarts becomes 1.
            Assert.Equal(("OK", 320, 100, 1), (Result(again), Int(again["gem"]), Int(again["point"]), Int(again["leaderboardPrestigeCount"])));

            // Half an hour before the play days end it is too late.
            Change(server, uid, s => s with { League = s.League! with { PlayedMatches = 10 } });
            // The server's clock begins with 60 hours of play left, so this step leaves half an
            // hour. The refusal is then TimeError and not the Error that too few battles gave
            // above.
            server.Clock.Advance(TimeSpan.FromHours(59.5));
            Assert.Equal("TimeError", Result(await Ask(player, "prestigeEventLeagueLeaderBoard")));
        }

        var league = Stored(server, uid).League!;
        // The late refusal took nothing: gems, points and the restart count are still those of the
        // successful restart.
        Assert.Equal((false, 1, 100, 320L), (league.LeaderboardLocked, league.PrestigeCount, league.Point, Stored(server, uid).Gem));
        await using var back = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var document = (await back.SignInAsync(uid, "board-device"))["profile"]!["eventLeague"]!;
        Assert.Equal((false, 1), (document["isLeaderboardLocked"]!.GetValue<bool>(), Int(document["leaderboardPrestigeCount"])));
    }

    /// <summary>
    /// Runs after the test method has ended, and with it the server it started, so the folder is no
    /// longer being served when it is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(content, recursive: true);

    // The shipped game data, every season of its league of the competitive kind.
    private static string Competitive()
    {
        // The copy keeps the layout of the shipped folder, with the documents in a "gamedata"
        // folder below the root, because the root is what the server is given.
        var folder = TestServer.NewFolder();
        var data = Directory.CreateDirectory(Path.Combine(folder, "gamedata")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(GameDataFolder.Shipped(), "gamedata"), "*.json"))
        {
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        }

        var league = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "EventLeagueConfig.json")))!.AsObject();
        league["eventLeagueType"] = 1;
        // A list with one entry gives every season the same kind, so the test does not depend on
        // which season the clock falls in.
        league["seasonKinds"] = new JsonArray(1);
        File.WriteAllText(Path.Combine(data, "EventLeagueConfig.json"), league.ToJsonString());
        return folder;
    }

    private static async Task<(string Uid, LinkClient Link)> Entered(TestServer server)
    {
        string uid;
        await using (var first = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            uid = (await first.SignUpAsync("board-device", "Nava"))["UID"]!.GetValue<string>();
        }

        server.Server.Context.Database.Run(data =>
        {
            AccountStore.SetTutorial(data, uid, -1);
            return 0;
        });
        var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var document = (await link.SignInAsync(uid, "board-device"))["profile"]!["eventLeague"]!;
        Assert.True(document["isLeaderboardLocked"]!.GetValue<bool>());
        // Gems are removed after the sign-in, so the first attempt to open the board has to fail
        // on its price.
        Change(server, uid, s => s with { Gem = 0 });
        return (uid, link);
    }

    /// <summary>
    /// Returns the league part of the battle result. The room is left at the end, which lets the
    /// test call this again on the same link.
    /// </summary>
    private static async Task<JsonNode> Win(LinkClient player)
    {
        await player.ExpectAckAsync(await player.EmitAsync("startbattle", new JsonObject { ["isTournament"] = false, ["isWar"] = false }, ack: true));
        await player.ExpectEventAsync("joinroom");
        await player.EmitAsync("arenaloaded");
        await player.EmitAsync("botwin", new JsonObject { ["winstat"] = 1 });
        var gains = (await player.ExpectEventAsync("battleresult"))!["eventLeague"]!;
        await player.EmitAsync("leaveroom");
        return gains;
    }

    /// <summary>
    /// Loads, changes and saves within one database call, so the edit starts from what the server
    /// last stored; fields the change does not name are kept.
    /// </summary>
    private static void Change(TestServer server, string uid, Func<ProfileState, ProfileState> change) =>
        server.Server.Context.Database.Run(data =>
        {
            ProfileStore.Save(data, uid, change(ProfileStore.Load(data, uid)!));
            return 0;
        });

    /// <summary>
    /// Refusals are acknowledged just like successes, so this returns normally for both and the
    /// caller must look at the result.
    /// </summary>
    private static async Task<JsonObject> Ask(LinkClient link, string name, JsonObject? payload = null) =>
        await link.ExpectAckAsync(await link.EmitAsync(name, payload, ack: true));

    /// <summary>
    /// Null when the answer carries no result, which then shows up as a failed comparison and not
    /// as an exception.
    /// </summary>
    private static string? Result(JsonObject answer) => answer["unlockLeaderBoardResult"]?.GetValue<string>();

    /// <summary>
    /// Loads anew at each call, so a value read earlier does not follow later changes.
    /// </summary>
    private static ProfileState Stored(TestServer server, string uid) =>
        server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    /// <summary>
    /// Cuts off any fraction, and throws on a missing node.
    /// </summary>
    private static int Int(JsonNode? node) => (int)double.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}
