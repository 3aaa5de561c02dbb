/*
 * Plays whole battles over real links, from the search to the result, and then reads what was
 * stored. A search is acknowledged first and followed by joinroom; arenaloaded then begins the
 * battle, and it ends with botwin against a bot or, between two players, with a surrender. With
 * BotAfterSeconds at 0 a search meets a bot at once, while the default leaves time for two players
 * to find each other. The tests also prepare or read a profile directly in the server's database,
 * so the order of messages and database calls matters.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Tests.Battle;

public sealed class BattleLinkTests
{
    [Fact]
    public async Task A_won_bot_battle_pays_trophies_gold_and_a_chest_once_and_the_next_sign_in_shows_them()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { BotAfterSeconds = 0 });
        var (uid, link) = await Player(server, "bot-device");
        await using (link)
        {
            var ask = await link.EmitAsync("startbattle", new JsonObject { ["isTournament"] = false, ["isWar"] = false }, ack: true);
            Assert.True((await link.ExpectAckAsync(ask))["ok"]!.GetValue<bool>());
            // The botName member is what marks a bot room; a room with another player has no such
            // member.
            var join = (await link.ExpectEventAsync("joinroom"))!;
            Assert.False(string.IsNullOrEmpty(join["botName"]!.GetValue<string>()));
            Assert.Equal(3, join["deck"]!.AsArray().Count);

            // A bot room hears nothing of the battle itself, and pays its outcome once.
            await link.EmitAsync("arenaloaded");
            await link.EmitAsync("botwin", new JsonObject { ["winstat"] = 1 });
            var result = (await link.ExpectEventAsync("battleresult"))!;
            Assert.Equal((1, 30, 20), (Int(result["win"]), Int(result["trophy"]), Int(result["gold"])));
            var chest = result["chest"]!;
            Assert.Equal((1, 3, 900), (Int(chest["slot"]), Int(chest["type"]), Int(chest["wait"])));
            Assert.False(result.ContainsKey("isSurrender"));
            Assert.Equal(3, Int(result["crowns"]));
            // The same outcome again must pay nothing: a second payment would leave 60 trophies in
            // the profile read below, not 30.
            await link.EmitAsync("botwin", new JsonObject { ["winstat"] = 1 });
            await link.EmitAsync("leaveroom");
        }

        await using var again = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        // A new link gets its profile from what was stored, so this checks the saved result and
        // not just the message sent after the battle.
        var profile = (await again.SignInAsync(uid, "bot-device"))["profile"]!;
        Assert.Equal(30, Int(profile["trophy"]));
        Assert.Equal(2, profile["chests"]!.AsArray().Count);
        Assert.Equal(3, Int(profile["crownChest"]!["crowns"]));
    }

    [Fact]
    public async Task A_won_bot_battle_fills_the_crown_chest_no_further_than_its_set_and_the_full_chest_opens()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { BotAfterSeconds = 0 });
        var (uid, link) = await Player(server, "crown-device");
        await using (link)
        {
            // Puts the chest one crown short of its set without playing three battles first. Run
            // hands back the value of its delegate, so a delegate that only writes returns a 0
            // that nobody reads.
            server.Server.Context.Database.Run(data =>
            {
                var state = ProfileStore.Load(data, uid)!;
                ProfileStore.Save(data, uid, state with { CrownChest = state.CrownChest with { Crowns = 9 } });
                return 0;
            });
            await Search(link);
            await link.ExpectEventAsync("joinroom");
            await link.EmitAsync("arenaloaded");
            await link.EmitAsync("botwin", new JsonObject { ["winstat"] = 1 });
            // The win is worth three crowns, but 9 + 3 is held at 10; the result reports the
            // chest's total and not the crowns gained.
            Assert.Equal(10, Int((await link.ExpectEventAsync("battleresult"))!["crowns"]));
            await link.EmitAsync("leaveroom");

            await link.EmitAsync("openchest", new JsonObject { ["slot"] = 0, ["group"] = 1, ["type"] = 5, ["withkey"] = false });
            Assert.NotEmpty((await link.ExpectEventAsync("chestcards"))!["cards"]!.AsArray());
            // Read only after chestcards has arrived, when the opening is done. Opening spends the
            // whole set, so counting starts again from 0.
            Assert.Equal(0, server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!.CrownChest.Crowns));
        }
    }

    // A game killed during a bot battle: its bot died with it, so the room must not outlive the link.
    [Theory]
    [InlineData(true, 400 - 12)]
    [InlineData(false, 400)]
    public async Task A_bot_battle_whose_link_closed_is_over_and_a_new_link_finds_a_battle(bool begun, int trophies)
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { BotAfterSeconds = 0 });
        var (uid, link) = await Player(server, "killed-device");
        server.Server.Context.Database.Run(data =>
        {
            // Starting from 400 trophies lets the loss of 12 show, and makes it easy to tell from
            // a cancelled battle, which leaves 400.
            ProfileStore.Save(data, uid, ProfileStore.Load(data, uid)! with { Trophy = 400, MaxTrophy = 400, Arena = 1 });
            return 0;
        });
        // Leaving this block disposes the link with no botwin or leaveroom sent, which is how a
        // killed game looks to the server.
        await using (link)
        {
            await Search(link);
            Assert.True((await link.ExpectEventAsync("joinroom"))!.ContainsKey("botName"));
            if (begun)
            {
                // From this message on the battle counts as begun, and walking out of it is a
                // defeat.
                await link.EmitAsync("arenaloaded");
            }
        }

        // Begun, the battle was left and is lost; before, it is cancelled. Either way the next search is served.
        await using var again = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await again.SignInAsync(uid, "killed-device");
        await Search(again);
        // A room left over from the dead link would keep the player from being given this new
        // battle. Waiting for it also means that the old battle is settled before the trophies are
        // read.
        Assert.True((await again.ExpectEventAsync("joinroom"))!.ContainsKey("botName"));
        Assert.Equal(trophies, server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!.Trophy));
    }

    // Checks as "index:PLS"; a check before the arena stands, an older index and one after the outcome count nothing.
    [Theory]
    [InlineData("0:1 1:0 2:2 1:3", -1, 2, 1, 0)]
    [InlineData("0:3 1:40", 1, 3, 0, 1)]
    [InlineData("", 1, 3, 0, 0)]
    public async Task A_bot_battle_counts_the_kills_of_its_score_checks_bounded_by_the_bots_heroes(string checks, int winstat, int kills, int doubles, int triples)
    {
        // In the first row the score goes 1, 0, 2: the last step rises by two and is a double
        // kill, and index 1 coming again is too old to count. In the second, 3 is a triple, and 40
        // is held at the bot's three heroes, so it adds nothing. In the third a win without checks
        // still gives three kills, but no double or triple, as no rise was seen.
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { BotAfterSeconds = 0 });
        var (uid, link) = await Player(server, "kills-device");
        await using (link)
        {
            await Search(link);
            await link.ExpectEventAsync("joinroom");
            // Sent before the arena is loaded; if it counted, every row would show three kills and
            // a triple.
            await link.EmitAsync("synccheck", new JsonObject { ["index"] = 0, ["PLS"] = 3, ["ES"] = 0 });
            await link.EmitAsync("arenaloaded");
            // Empty entries are removed so that the row with no checks sends none, where parsing
            // an empty text would throw.
            foreach (var check in checks.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => c.Split(':').Select(int.Parse).ToArray()))
            {
                await link.EmitAsync("synccheck", new JsonObject { ["index"] = check[0], ["PLS"] = check[1], ["ES"] = 0, ["sync"] = new JsonObject() });
            }

            await link.EmitAsync("botwin", new JsonObject { ["winstat"] = winstat });
            Assert.Equal(kills, Int((await link.ExpectEventAsync("battleresult"))!["crowns"]));
            // The battle is already paid, so this late check with a higher index must leave the
            // stored statistics as they are.
            await link.EmitAsync("synccheck", new JsonObject { ["index"] = 9, ["PLS"] = 0, ["ES"] = 0 });
            await link.EmitAsync("leaveroom");
        }

        // The statistics take the time as Unix seconds. It is read from the server's own clock so
        // that both sides mean the same day and week.
        var now = server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        var stats = server.Server.Context.Database.Run(data => Tornaby.Server.Pages.Stats.StatsStore.Load(data, uid));
        // This is the player's only battle, so the total, the day's and the week's kills must all
        // be equal.
        Assert.Equal((kills, kills, kills, doubles, triples), (stats.Kills, stats.KillsOfDay(now), stats.KillsOfWeek(now), stats.DoubleKills, stats.TripleKills));
    }

    [Fact]
    public async Task Two_players_meet_the_owner_acts_and_a_surrender_pays_both_sides()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var (_, one) = await Player(server, "first-device");
        var (_, two) = await Player(server, "second-device");
        await using (one)
        await using (two)
        {
            // Both must be searching before either joinroom is awaited, since neither player gets
            // a room without the other.
            foreach (var link in new[] { one, two })
            {
                var ask = await link.EmitAsync("startbattle", new JsonObject(), ack: true);
                Assert.True((await link.ExpectAckAsync(ask))["ok"]!.GetValue<bool>());
            }

            foreach (var link in new[] { one, two })
            {
                Assert.False((await link.ExpectEventAsync("joinroom"))!.ContainsKey("botName"));
                await link.EmitAsync("arenaloaded");
            }

            // The search starts once its answer has left, so either device may come out the master.
            var masters = new List<bool>();
            foreach (var link in new[] { one, two })
            {
                masters.Add((await link.ExpectEventAsync("initgame"))!["isMaster"]!.GetValue<bool>());
                Assert.Equal(3, (await link.ExpectEventAsync("spawnUnits"))!["rivalDeck"]!.AsArray().Count);
                // The first turn starts only when both devices have sent this, so turnstart is
                // awaited in a separate loop; waiting for it here would block on the first device.
                await link.EmitAsync("readybegin");
            }

            Assert.Single(masters, static master => master);
            // From here on first is the master, who owns turn one, whichever device that turned
            // out to be.
            var (first, second) = masters[0] ? (one, two) : (two, one);
            foreach (var link in new[] { first, second })
            {
                Assert.Equal(1, Int((await link.ExpectEventAsync("turnstart"))!["TN"]));
            }

            // Not the owner's turn: dropped. The owner's action reaches the other device as it was sent.
            await second.EmitAsync("sendaction", new JsonObject { ["FP"] = 2 });
            await first.EmitAsync("sendaction", new JsonObject { ["FP"] = 1, ["SP"] = 0, ["IE"] = true, ["AT"] = 0, ["RND"] = 12 });
            Assert.Equal(1, Int((await second.ExpectEventAsync("simulateenemyaction"))!["FP"]));

            // Giving up is allowed outside one's own turn: the turn still belongs to first.
            await second.EmitAsync("surrender");
            var won = (await first.ExpectEventAsync("battleresult"))!;
            var lost = (await second.ExpectEventAsync("battleresult"))!;
            Assert.Equal((1, true, 30), (Int(won["win"]), won.ContainsKey("enemySurrender"), Int(won["trophy"])));
            Assert.Equal((-1, true), (Int(lost["win"]), lost.ContainsKey("isSurrender")));
            // No hero was reported beaten, so even the winner of a surrender gets no crowns.
            Assert.Equal((0, 0), (Int(won["crowns"]), Int(lost["crowns"])));

            var ask2 = await first.EmitAsync("getbattlelogdatabyroomid", new JsonObject { ["roomID"] = (await RoomId(server)) }, ack: true);
            var log = await first.ExpectAckAsync(ask2);
            Assert.True(log["ok"]!.GetValue<bool>());
            // The relayed action must be in the stored replay as well, or the battle could not be
            // played back from the log.
            Assert.Contains("simulateenemyaction", log["battle"]!["replayData"]!.ToJsonString(), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Reads the id straight from the table, since the test has not kept it from any message. The
    /// query needs no filter because this server has held a single battle. The command must be
    /// given the open transaction that Run passes in.
    /// </summary>
    private static async Task<string> RoomId(TestServer server) => await Task.FromResult(server.Server.Context.Database.Run(data =>
    {
        using var command = data.Connection!.CreateCommand();
        command.Transaction = data;
        command.CommandText = "SELECT id FROM battles";
        return (string)command.ExecuteScalar()!;
    }));

    /// <summary>
    /// Returns once the search is accepted and leaves joinroom unread, so the caller must await
    /// that event next. The whole answer is the failure text, which shows why a search was refused.
    /// </summary>
    private static async Task Search(LinkClient link)
    {
        var ask = await link.EmitAsync("startbattle", new JsonObject { ["isTournament"] = false, ["isWar"] = false }, ack: true);
        var answer = await link.ExpectAckAsync(ask);
        Assert.True(answer["ok"]!.GetValue<bool>(), answer.ToJsonString());
    }

    /// <summary>
    /// Signs up a new account and leaves its link open; the caller owns the link and must dispose
    /// it.
    /// </summary>
    private static async Task<(string Uid, LinkClient Link)> Player(TestServer server, string device)
    {
        var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var uid = (await link.SignUpAsync(device, "Nava"))["UID"]!.GetValue<string>();
        return (uid, link);
    }

    /// <summary>
    /// Reading as double accepts a number written as 30 or as 30.0; the cast then drops any
    /// fraction, and a missing member throws.
    /// </summary>
    private static int Int(JsonNode? node) => (int)node!.GetValue<double>();
}
