/*
 * Checks redeem codes, name changes, friend codes, statistics, news and reports, mostly by sending
 * requests to a test server and reading the answers. Tests that need a server start their own, so
 * no players or codes are shared between them. Ask sends a request and waits for its ack, while
 * SignIn opens a new link to read what the server has kept for a player. Rewards are paid in two
 * steps, first granted and then claimed, so balances are compared after a later sign-in. The kill
 * counts and the news dates are tested directly on their classes, without a server.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Pages.News;
using Tornaby.Server.Pages.Stats;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Tests;

/// <summary>The menu pages' requests against the shipped game data and server content.</summary>
public sealed class PagesTests
{
    [Fact]
    public async Task A_redeem_code_pays_once_per_player_and_a_wrong_one_pays_nothing()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var welcome = await link.SignUpAsync("device-r");
        var gold = Int(welcome["profile"]!, "gold");

        // The state tells the outcomes apart: 1 for an unknown code, 0 for one that pays and 2 for
        // one this player has already used.
        Assert.Equal(1, Int(await Ask(link, "submitredeemcode", new JsonObject { ["code"] = "NOSUCHCODE" }), "state"));
        // The leading space and the small letters must not matter: the reward is later named
        // redeem:HARBOURGOLD.
        var paid = await Ask(link, "submitredeemcode", new JsonObject { ["code"] = " harbourgold" });
        Assert.Equal(0, Int(paid, "state"));
        Assert.Equal((1, 500), (Int(paid["rewardCollection"]!["entries"]![0]!, "rewardType"), Int(paid["rewardCollection"]!["entries"]![0]!, "amount")));
        Assert.Equal(2, Int(await Ask(link, "submitredeemcode", new JsonObject { ["code"] = "HARBOURGOLD" }), "state"));

        // The code grants a reward document: held at sign-in until its entry is claimed, which pays once.
        await using (var held = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            var answer = await held.SignInAsync(welcome["UID"]!.GetValue<string>(), "device-again");
            // The reward is waiting but not yet paid, so the gold is still what it was at sign-up.
            Assert.Equal(gold, Int(answer["profile"]!, "gold"));
            Assert.Equal("redeem:HARBOURGOLD", answer["rewardCollection"]![0]!["rewardId"]!.GetValue<string>());
            var claim = new JsonObject { ["rewardId"] = "redeem:HARBOURGOLD", ["entryIndex"] = 0 };
            await held.EmitAsync("rewardclaimed", claim);
            // The same entry is claimed twice, and the later sign-in must show 500 more gold, not
            // 1000. The copy is there because a JsonNode can have only one parent.
            await held.EmitAsync("rewardclaimed", claim.DeepClone());
            // The claims ask for no ack, so this request also gives the test an answer to wait for
            // before the link closes. A claimed code stays used.
            Assert.Equal(2, Int(await Ask(held, "submitredeemcode", new JsonObject { ["code"] = "HARBOURGOLD" }), "state"));
        }

        var again = await SignIn(server, welcome);
        Assert.Equal(gold + 500, Int(again["profile"]!, "gold"));
        // With its one entry claimed, the reward is no longer in the sign-in answer.
        Assert.Null(again["rewardCollection"]);

        await using var other = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await other.SignUpAsync("device-r2");
        // Use is counted per player: the code that is spent for the first player still pays the
        // second.
        Assert.Equal(0, Int(await Ask(other, "submitredeemcode", new JsonObject { ["code"] = "HARBOURGOLD" }), "state"));
    }

    [Fact]
    public async Task A_name_change_checks_the_name_charges_the_price_for_the_changes_made_and_counts()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var welcome = await link.SignUpAsync("device-n");
        var gems = Int(welcome["profile"]!, "gem");
        Assert.Equal(0, Int(welcome["nameSection"]!, "changedNameCount"));

        // Each name breaks the rules in its own way: 3 characters, 11 characters, dollar signs,
        // nothing but spaces, a line break, a right-to-left override and a zero-width joiner. The
        // last two are invisible on screen, so they could make two names look alike.
        foreach (var bad in new[] { "abc", "elevenchars", "cash$$", "    ", "Har\nbour", "Har\u202Ebour", "Harb\u200Dour" })
        {
            Assert.False((await Ask(link, "changeNameReq", new JsonObject { ["username"] = bad }))["ok"]!.GetValue<bool>(), bad);
        }

        // Nine characters with a hyphen and a digit are allowed. The refused names before it must
        // not have counted as changes.
        Assert.True((await Ask(link, "changeNameReq", new JsonObject { ["username"] = "Harbour-1" }))["ok"]!.GetValue<bool>());
        await using var again = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var renamed = await again.SignInAsync(welcome["UID"]!.GetValue<string>(), "device-n");
        // The first change is free: the count goes from 0 to 1 and the gems stay as they were.
        Assert.Equal(("Harbour-1", 1, gems), (renamed["username"]!.GetValue<string>(), Int(renamed["nameSection"]!, "changedNameCount"), Int(renamed["profile"]!, "gem")));

        // The second change costs the list's second price, 100 gems, more than a new player has.
        Assert.True(gems < 100);
        Assert.False((await Ask(again, "changeNameReq", new JsonObject { ["username"] = "Quayside" }))["ok"]!.GetValue<bool>());
        // A change that can't be paid for leaves the name, the count and the gems alone.
        var after = await SignIn(server, welcome);
        Assert.Equal(("Harbour-1", 1, gems), (after["username"]!.GetValue<string>(), Int(after["nameSection"]!, "changedNameCount"), Int(after["profile"]!, "gem")));
    }

    [Fact]
    public async Task A_friends_code_is_taken_once_welcomes_with_gems_and_lists_the_player_under_the_friend()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var friendLink = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var friend = await friendLink.SignUpAsync("device-f", "Friend");
        var code = friend["referral"]!["code"]!.GetValue<string>();
        Assert.True(code.Length >= 8);
        Assert.Equal("NotEntered", friend["referral"]!["status"]!.GetValue<string>());

        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var player = await link.SignUpAsync("device-p", "Invited");
        var gems = Int(player["profile"]!, "gem");
        // Three refusals with their error numbers: a code that is too short, the player's own
        // code, and one of eight characters that belongs to nobody. The own code's error is 0, so
        // the ok flag has to be checked along with it.
        var refusals = new[] { ("SHORT", 1), (player["referral"]!["code"]!.GetValue<string>(), 0), ("ZZZZZZZZ", 5) };
        foreach (var (wrong, error) in refusals)
        {
            var answer = await Ask(link, "submitreferral", new JsonObject { ["referralCode"] = wrong, ["inRegestration"] = false });
            Assert.Equal((false, error), (answer["ok"]!.GetValue<bool>(), Int(answer, "error")));
        }

        // The code is sent in small letters and must still find the friend.
        var taken = await Ask(link, "submitreferral", new JsonObject { ["referralCode"] = code.ToLowerInvariant(), ["inRegestration"] = false });
        Assert.True(taken["ok"]!.GetValue<bool>());
        Assert.Equal(50, Int(taken["rewardCollection"]![0]!["entries"]![0]!, "amount"));
        // A second try gets error 4 while the welcome reward is unclaimed, and again after the
        // claim below, so claiming doesn't open the way for another code.
        Assert.Equal(4, Int(await Ask(link, "submitreferral", new JsonObject { ["referralCode"] = code }), "error"));
        await link.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = "referral:welcome", ["entryIndex"] = 0 });
        Assert.Equal(4, Int(await Ask(link, "submitreferral", new JsonObject { ["referralCode"] = code }), "error"));

        var again = await SignIn(server, player);
        // Sign-in reports the new status, and the 50 gems have been paid once.
        Assert.Equal(("AfterTutorial", gems + 50), (again["referral"]!["status"]!.GetValue<string>(), Int(again["profile"]!, "gem")));

        // The friend asks on the link opened at the start, and the invited player must already be
        // listed there.
        var info = await Ask(friendLink, "fetchreferralinfo", new JsonObject { ["hid"] = friend["HID"]!.GetValue<string>() });
        var row = Assert.Single(info["players"]!.AsArray())!;
        Assert.Equal(("Invited", player["HID"]!.GetValue<string>()), (row["username"]!.GetValue<string>(), row["HID"]!.GetValue<string>()));
        Assert.Empty(row["unclaimedRewards"]!.AsArray());
    }

    [Fact]
    public void Kills_of_the_day_and_the_week_start_again_at_midnight_and_on_mondays_and_keep_their_best()
    {
        // Unix seconds for an hour of January 2027 in UTC, so the day and week limits below are
        // UTC ones.
        static double At(int day, int hour) => new DateTimeOffset(2027, 1, day, hour, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

        // Sunday 3 January late, Monday just after midnight, Tuesday: (kills, then today's, best day, this week's, best week).
        var battles = new (double At, int Kills, int Day, int BestDay, int Week, int BestWeek)[]
        {
            (At(3, 23), 4, 4, 4, 4, 4),
            (At(4, 1), 2, 2, 4, 2, 4),
            (At(5, 9), 3, 3, 4, 5, 5),
            (At(5, 20), 2, 5, 5, 7, 7),
        };
        var stats = new PlayerStats();
        // Add returns the new statistics, so each battle builds on the one before. Monday's 2
        // kills start both counts afresh while the bests stay at Sunday's 4. Tuesday's 3 and 2
        // then make a day of 5, and with Monday's 2 a week of 7.
        foreach (var battle in battles)
        {
            stats = stats.Add(new BattleOutcome(false, battle.Kills, 0, 0, [], battle.At));
            Assert.Equal(
                (battle.Day, battle.BestDay, battle.Week, battle.BestWeek),
                (stats.KillsOfDay(battle.At), stats.MaxDayKills, stats.KillsOfWeek(battle.At), stats.MaxWeekKills));
        }

        // A day without battles reads none today, the week's stay until Monday.
        Assert.Equal((0, 7), (stats.KillsOfDay(At(6, 9)), stats.KillsOfWeek(At(10, 23))));
        // The 11th is a Monday, and its very first second already belongs to the new week.
        Assert.Equal(0, stats.KillsOfWeek(At(11, 0)));
    }

    // New Year's Day 2027 is the 11th of Dey 1405 in the solar calendar; no clock on earth reads it before 12:00 UTC.
    [Theory]
    [InlineData("2027-01-01T11:59:00Z", new[] { "Old" })]
    [InlineData("2027-01-01T12:00:00Z", new[] { "New", "Old" })]
    public void A_news_item_comes_out_once_its_day_has_begun_on_every_clock_dated_in_each_readers_calendar(string now, string[] titles)
    {
        // The older item has no FA text and comes second in the list, the order in which the items
        // must be served.
        var news = NewsList.Read(JsonNode.Parse("""
            {"news": [
              {"date": "2027-01-01", "EN": {"title": "New", "desc": ""}, "FA": {"title": "New", "desc": ""}},
              {"date": "2026-12-01", "EN": {"title": "Old", "desc": ""}, "fromClanLeader": 1}
            ]}
            """)!.AsObject());

        var served = news.At(DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(titles, served.Select(item => item!["EN"]!["title"]!.GetValue<string>()));
        // The older item is last in both cases, whether or not the new one is out.
        Assert.Equal("2026-12-01", served[^1]!["EN"]!["date"]!.GetValue<string>());
        // The new item is there in the second case alone. Its one day reads 2027-01-01 in the
        // English text and 1405/10/11 in the Persian one.
        if (titles.Length == 2)
        {
            Assert.Equal(("2027-01-01", "1405/10/11"), (served[0]!["EN"]!["date"]!.GetValue<string>(), served[0]!["FA"]!["date"]!.GetValue<string>()));
        }
    }

    /// <summary>
    /// One item has no date at all; the other has one, but not in the year-month-day form. Both
    /// must fail while the list is read, before any player could ask for it.
    /// </summary>
    [Theory]
    [InlineData("""{"news": [{"EN": {"title": "A"}}]}""")]
    [InlineData("""{"news": [{"date": "1/1/2027", "EN": {"title": "A"}}]}""")]
    public void A_news_item_without_its_day_stops_the_start(string document) =>
        Assert.Throws<ServerStartException>(() => NewsList.Read(JsonNode.Parse(document)!.AsObject()));

    [Fact]
    public async Task Statistics_of_any_player_count_his_battles_and_the_news_and_reports_are_served()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var other = await link.SignUpAsync("device-s1", "Other");
        // Two battles more than a week ago, one now: today's and this week's kills are the last one's alone.
        var at = server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        // The battles are written straight to the database, which lets them be dated in the past
        // without playing them.
        server.Server.Context.Database.Run(data =>
        {
            // Eight days is more than a whole week, so these two fall outside the current week on
            // whatever weekday the test's clock stands.
            StatsStore.RecordBattle(data, other["UID"]!.GetValue<string>(), new BattleOutcome(true, 3, 1, 0, [7, 4, 9], at - (8 * PlayerStats.DaySeconds)));
            StatsStore.RecordBattle(data, other["UID"]!.GetValue<string>(), new BattleOutcome(true, 2, 0, 0, [7, 4, 11], at - (8 * PlayerStats.DaySeconds)));
            var deck = JsonNode.Parse("""[{"heroId":7},{"heroId":11},{"heroId":9}]""")!.AsArray();
            // The battle of now adds 1 kill and no win, which gives the totals expected below: 2
            // wins, and 3 + 2 + 1 = 6 kills.
            return StatsStore.RecordSeat(data, other["UID"]!.GetValue<string>(), -1, 1, deck, at);
        });

        await using var viewer = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await viewer.SignUpAsync("device-s2", "Viewer");
        await viewer.EmitAsync("loadstat", new JsonObject { ["HID"] = other["HID"]!.GetValue<string>() });
        var stat = (await viewer.ExpectEventAsync("stat"))!;
        Assert.Equal(("Other", 2, 2, 6, 1), (stat["playerName"]!.GetValue<string>(), Int(stat, "wins"), Int(stat, "maxStrikes"), Int(stat, "allKills"), Int(stat, "doubleKills")));
        // Hero 7 was in all three decks; 4, 9 and 11 were in two each. The expected list therefore
        // also fixes which of the equal ones are shown, and in what order.
        Assert.Equal([7, 4, 9], stat["fav"]!.AsArray().Select(hero => (int)hero!.GetValue<double>()));
        Assert.Equal(3, Int(stat, "heroesCount"));
        // The two old battles share one moment, so their 3 + 2 = 5 kills are the best day and the
        // best week, against 1 kill for the current ones.
        Assert.Equal((1, 5, 1, 5), (Int(stat, "currentDailyKills"), Int(stat, "maxDailyKills"), Int(stat, "currentWeeklyKills"), Int(stat, "maxWeeklyKills")));
        Assert.False(stat["hasSubscribed"]!.GetValue<bool>());

        // A running subscription shows to the other players; one that ended does not.
        foreach (var (endsIn, shown) in new[] { (3600.0, true), (-1.0, false) })
        {
            // The subscription's end is set an hour ahead and then a second back. The statistics
            // are asked for again each time, so the answer must follow the stored profile.
            server.Server.Context.Database.Run(data =>
            {
                var uid = other["UID"]!.GetValue<string>();
                var now = server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
                Tornaby.Server.Profile.ProfileStore.Save(data, uid, Tornaby.Server.Profile.ProfileStore.Load(data, uid)! with { Subscription = new(0, now + endsIn) });
                return 0;
            });
            await viewer.EmitAsync("loadstat", new JsonObject { ["HID"] = other["HID"]!.GetValue<string>() });
            Assert.Equal(shown, (await viewer.ExpectEventAsync("stat"))!["hasSubscribed"]!.GetValue<bool>());
        }

        await viewer.EmitAsync("loadnews", new JsonObject { ["store"] = "googleplay" });
        var news = (await viewer.ExpectEventAsync("news"))!["news"]!.AsArray();
        Assert.NotEmpty(news);
        Assert.All(news, item => Assert.NotNull(item!["EN"]!["date"]));

        var report = await Ask(viewer, "makereport", new JsonObject { ["reportType"] = 0, ["msg"] = "rude name", ["userHid"] = other["HID"]!.GetValue<string>() });
        Assert.True(report["ok"]!.GetValue<bool>());
        // Counting the rows proves that the report was stored, and once, not merely answered with
        // ok.
        Assert.Equal(1L, server.Server.Context.Database.Run(data => (long)data.Command("SELECT COUNT(*) FROM reports WHERE message = 'rude name'").ExecuteScalar()!));
    }

    [Fact]
    public async Task Reports_are_bounded_in_size_and_in_number_an_hour()
    {
        await using var server = await TestServer.StartAsync();
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await link.SignUpAsync("device-rep");

        // With the 40 fields added below, the report carries more than 45,000 characters.
        var huge = new JsonObject { ["reportType"] = 4, ["msg"] = new string('m', 5000) };
        for (var i = 0; i < 40; i++)
        {
            // The number in the key keeps the 40 names different; with equal names each value
            // would replace the one before.
            huge[$"k{i}{new string('k', 100)}"] = new string('v', 1000);
        }

        // A report that is too big is still accepted. What must stay small is the part that gets
        // stored, checked next.
        Assert.True((await Ask(link, "makereport", huge))["ok"]!.GetValue<bool>());
        // SUM over no rows is NULL in SQL, so COALESCE turns an empty table into 0. The range's
        // lower limit of 1 then fails if nothing was stored.
        long Stored() => server.Server.Context.Database.Run(data => (long)data.Command("SELECT COALESCE(SUM(LENGTH(message) + LENGTH(details)), 0) FROM reports").ExecuteScalar()!);
        Assert.InRange(Stored(), 1, 3000);

        // The battle's report counts towards the same hour.
        for (var i = 1; i < 10; i++)
        {
            var name = i % 2 == 0 ? "makereport" : "reportgameroom";
            Assert.True((await Ask(link, name, new JsonObject { ["reportType"] = 0, ["msg"] = "rude", ["opponentName"] = "x" }))["ok"]!.GetValue<bool>(), name);
        }

        // The eleventh report is refused under either name, since both draw on one count.
        Assert.False((await Ask(link, "makereport", new JsonObject { ["reportType"] = 0, ["msg"] = "one more" }))["ok"]!.GetValue<bool>());
        Assert.False((await Ask(link, "reportgameroom", new JsonObject { ["reportType"] = 0, ["msg"] = "one more" }))["ok"]!.GetValue<bool>());
        // A minute more than the hour leaves the earlier reports behind, and reporting works
        // again.
        server.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.True((await Ask(link, "makereport", new JsonObject { ["reportType"] = 0, ["msg"] = "later" }))["ok"]!.GetValue<bool>());
    }

    /// <summary>
    /// Waits for the ack that belongs to this very request, so it suits requests the server answers
    /// with an ack; event answers such as stat and news are awaited separately.
    /// </summary>
    private static async Task<JsonObject> Ask(LinkClient link, string name, JsonObject payload) =>
        await link.ExpectAckAsync(await link.EmitAsync(name, payload, ack: true));

    /// <summary>
    /// Opens a link of its own and closes it on return. The account is found by its UID, so the
    /// different device name doesn't matter.
    /// </summary>
    private static async Task<JsonObject> SignIn(TestServer server, JsonObject welcome)
    {
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        return await link.SignInAsync(welcome["UID"]!.GetValue<string>(), "device-again");
    }

    /// <summary>
    /// Reads the number as a double and cuts off any fraction, so 500 and 500.0 come out the same.
    /// A missing key throws and fails the test.
    /// </summary>
    private static int Int(JsonNode node, string key) => (int)node[key]!.GetValue<double>();
}
