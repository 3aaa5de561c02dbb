/*
 * Checks the league rules at two levels: some tests call the season and gain calculations directly
 * with a chosen time, others drive a running test server over a client link and read its answers.
 * The server tests sign a player up, mark the tutorial as done in the database and then connect
 * again, because the league appears in the profile only at a sign-in after that. Expected numbers
 * follow from one fixed moment, half-way through the fifth day of a season, so changing the clock
 * or the shipped league data shifts most of them.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.EventLeague;
using Tornaby.Server.GameData;

namespace Tornaby.Server.Tests.EventLeague;

/// <summary>The event league's seasons, the sign-in document and what battles bring, against the shipped game data.</summary>
public sealed class EventLeagueTests
{
    /// <summary>
    /// Loaded from the same shipped folder the servers here are started with, so a season or cap
    /// computed from it can be compared with what a server answers.
    /// </summary>
    private static readonly LeagueDesign Design = new(GameDataCatalogue.Load(GameDataFolder.Shipped()));

    // The test servers' clock: the ninth season (number 8), four and a half days in.
    private static readonly double Now = new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds() / 1000.0;

    [Fact]
    public async Task A_player_past_the_tutorial_enters_the_running_season_and_a_win_brings_what_the_next_sign_in_shows()
    {
        // No second player connects, so the opponent has to be a bot; the zero wait keeps the
        // battle from being held up for one.
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { BotAfterSeconds = 0 });
        var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        string uid;
        await using (link)
        {
            var answer = await link.SignUpAsync("league-device", "Nava");
            uid = answer["UID"]!.GetValue<string>();
            Assert.Null(answer["profile"]?["eventLeague"]);
        }

        // Written straight to the database while no link is open; the sign-in below then reads the
        // changed account and enters the league.
        server.Server.Context.Database.Run(data =>
        {
            AccountStore.SetTutorial(data, uid, -1);
            return 0;
        });
        await using var player = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var league = (await player.SignInAsync(uid, "league-device"))["profile"]!["eventLeague"]!;
        Assert.Equal(("harvest-8", 0, 0), (league["eventLeagueId"]!.GetValue<string>(), Int(league["point"]), Int(league["enterArenaIndex"])));
        // Seconds: 4.5 days gone (388,800) and 2.5 left (216,000) make seven play days, and the
        // last chance runs one day longer (302,400), which gives the eight-day step between
        // seasons.
        Assert.Equal((388_800, 216_000, 302_400), (Int(league["elapsedTime"]), Int(league["remainingTime"]), Int(league["lastChanceRemainingTime"])));

        var ask = await player.EmitAsync("startbattle", new JsonObject { ["isTournament"] = false, ["isWar"] = false }, ack: true);
        await player.ExpectAckAsync(ask);
        await player.ExpectEventAsync("joinroom");
        await player.EmitAsync("arenaloaded");
        await player.EmitAsync("botwin", new JsonObject { ["winstat"] = 1 });
        var gains = (await player.ExpectEventAsync("battleresult"))!["eventLeague"]!;
        // The day index counts from zero, so the fifth day is 4.
        Assert.Equal((10, 0, 20, 4, 1), (Int(gains["point"]), Int(gains["additionalPoint"]), Int(gains["currency"]), Int(gains["dayIndex"]), Int(gains["playedMatches"])));
        await player.EmitAsync("leaveroom");

        await using var again = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var after = (await again.SignInAsync(uid, "league-device"))["profile"]!["eventLeague"]!;
        Assert.Equal((10, 20, 1), (Int(after["point"]), Int(after["currency"]), Int(after["playedMatches"])));
        // The days without a battle are filled with zeros, so that the 20 stands at index 4.
        Assert.Equal([0, 0, 0, 0, 20], after["dailyCollectedCurrency"]!.AsArray().Select(Int));
    }

    [Fact]
    public async Task Every_fourth_season_is_competitive_the_sign_in_serving_its_kind_and_its_board_closed_until_opened()
    {
        // Each step adds eight whole days, so every probe falls at the same point of its season;
        // season 11, for example, is probed 24 days after Now.
        Assert.Equal([0, 0, 0, 1, 0], new[] { 8, 9, 10, 11, 12 }.Select(number => Design.Season(Now + ((number - 8) * 8 * LeagueDesign.Day))!.Kind));
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        string uid;
        await using (var first = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            uid = (await first.SignUpAsync("kind-device", "Nava"))["UID"]!.GetValue<string>();
        }

        server.Server.Context.Database.Run(data =>
        {
            AccountStore.SetTutorial(data, uid, -1);
            return 0;
        });

        // The normal season's document, then three seasons on the competitive one's, new to a client that kept the first.
        var versions = new Dictionary<string, string>();
        // The advances add up: 0 days stays in season 8, 24 more reach season 11, the competitive
        // one, and 8 more reach season 12.
        foreach (var (days, kind, locked) in new[] { (0, 0, false), (24, 1, true), (8, 0, false) })
        {
            server.Clock.Advance(TimeSpan.FromDays(days));
            await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
            var answer = await GameDataFolder.SignInAsync(link, uid, versions);
            var document = answer["gamedata"]!["EventLeagueConfig"]!;
            Assert.Equal(kind, Int(document["eventLeagueType"]));
            // Handed back at the next sign-in as the version the client holds; the document must
            // still be sent then, since its kind has changed.
            versions["EventLeagueConfig"] = document["lastModified"]!.GetValue<string>();
            Assert.Equal(locked, answer["profile"]!["eventLeague"]!["isLeaderboardLocked"]?.GetValue<bool>() == true);
        }
    }

    [Fact]
    public void A_day_pays_currency_up_to_its_cap_a_loss_only_points_and_the_last_chance_nothing_more()
    {
        var season = Design.Season(Now)!;
        var cap = Design.DailyCap(0, 4);
        // Only 5 is left under the day's cap, so a win that would otherwise bring 20 is cut to 5,
        // while its 10 points stay whole.
        var league = new StoredLeague(season.Id, 0) { DailyCurrency = [0, 0, 0, 0, cap - 5] };

        var (won, wonGains) = LeagueGains.Apply(Design, league, won: true, Now);
        Assert.Equal((5, 10, 1), (wonGains!.Currency, wonGains.Point, won!.PlayedMatches));
        Assert.Equal(cap, won.DailyCurrency[4]);

        var (lost, lostGains) = LeagueGains.Apply(Design, won, won: false, Now);
        // The loss adds 2 points to the 10 already held, and it counts as a played match although
        // it pays no currency.
        Assert.Equal((0, 2, 12, 2), (lostGains!.Currency, lostGains.Point, lost!.Point, lost.PlayedMatches));

        var (kept, lastChance) = LeagueGains.Apply(Design, lost, won: true, season.End + 60);
        Assert.Equal((0, 0, 2), (lastChance!.Point, lastChance.Currency, lastChance.PlayedMatches));
        // The very same instance comes back, which proves that a battle in the last chance leaves
        // even the match count alone.
        Assert.Same(lost, kept);

        // The next season is another league: the old one earns nothing and the battle says nothing of it.
        Assert.Null(LeagueGains.Apply(Design, lost, won: true, season.LastChanceEnd + 60).Member);
        Assert.Equal("harvest-9", Design.Season(season.LastChanceEnd + 60)!.Id);
    }

    [Theory]
    [InlineData(new[] { 3 }, 2, 7, new[] { 3, 0, 7 })]
    [InlineData(new[] { 3, 0, 7 }, 2, 1, new[] { 3, 0, 8 })]
    [InlineData(new int[0], 0, 4, new[] { 4 })]
    public void A_days_currency_is_booked_as_the_device_books_it(int[] before, int day, int currency, int[] after)
    {
        // A day beyond the end of the list is reached by padding with zeros: [3] with 7 on day 2
        // becomes [3, 0, 7]. A day already present is added to, so 7 and 1 give 8.
        var daily = new List<int>(before);
        LeagueGains.AddToDay(daily, day, currency);
        Assert.Equal(after, daily);
    }

    /// <summary>
    /// Goes through the JSON text and a double, so a number written as 10 or 10.0 reads the same; a
    /// fraction is cut off, and a missing node throws and fails the test.
    /// </summary>
    private static int Int(JsonNode? node) => (int)double.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}
