using Tornaby.Dev.Pilot;
using Tornaby.Server.EventLeague;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The event league with the pointer, in the real client against a real server, with its resident players, whose
/// clock the journey moves along with the client's; after each, signing in again brings the same player.
/// </summary>
public sealed partial class LeagueJourneyTests : ServerJourney
{
    private const string League = "Tornaby.Client.League.LeagueAutomation";
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";
    private readonly ShiftedClock clock;

    public LeagueJourneyTests()
        : this(new ShiftedClock())
    {
    }

    private readonly Dictionary<PilotClient, TimeSpan> skipped = [];

    private LeagueJourneyTests(ShiftedClock clock)
        : base("league", options => options with { Clock = clock, Residents = true })
    {
        this.clock = clock;

        // The journeys play a normal season: on a day of a competitive one, the clock goes on whole seasons to the next normal one.
        var design = Design();
        var cycle = TimeSpan.FromDays(design.DurationDays + design.LastChanceDays);
        while (design.Season(Now())?.Kind == LeagueDesign.CompetitiveKind)
        {
            clock.Offset += cycle;
        }
    }

    [Fact]
    public void A_normal_season_then_on_the_clock_a_competitive_one_whose_board_stays_closed_until_opened()
    {
        var (device, _) = SignUp();
        using (var player = new PilotClient("normal"))
        {
            SignIn(player, device);
            OpenMain(player, "LeagueRow");
            Assert.False((bool)player.CallClient(League, "IsCompetitive")!);
            Assert.False((bool)player.CallClient(League, "BoardLocked")!);
            Journey.Flush(player);
        }

        // The first hour of the next competitive season: the sign-in serves its kind, and its board is closed.
        var design = Design();
        var season = design.Season(Now())!;
        while (season.Kind != LeagueDesign.CompetitiveKind)
        {
            season = design.Season(season.LastChanceEnd + 1)!;
        }

        clock.Offset += TimeSpan.FromSeconds(season.Start + 3600 - Now());
        string after;
        using (var player = new PilotClient("competitive"))
        {
            SignIn(player, device);
            OpenMain(player, "LeagueBoardUnlock");
            Assert.True((bool)player.CallClient(League, "IsCompetitive")!);
            Assert.True((bool)player.CallClient(League, "BoardLocked")!);
            player.Shot("journey-league-competitive-season");
            after = Settle(player);
        }

        SameAfterSignIn(device, after);
    }

    [Fact]
    public void OpenTheLeague_ReadTheStory_WinABattle_ThePointsAndTheBoardMove()
    {
        var (device, uid) = SignUp();
        string after;
        using (var player = new PilotClient("player"))
        {
            SignIn(player, device);
            player.WaitUntilLive(c => (bool)c.CallClient(League, "HasLeague")! && (bool)c.CallClient(League, "PackReady")!, "the league and its pack", 30);
            player.WaitForLive("EventButton", 10f);
            player.Step(20);
            player.Click("EventButton");
            player.WaitForLive("LeagueEnter");
            player.StepSeconds(1.5f);
            Assert.Contains(player.Text("EVENT_NAME_HARVEST"), player.VisibleTexts);
            // The story unfolds through its animator, and folds again when pressed once more.
            player.Click("StorySection");
            Assert.True((float)player.CallClient(League, "StoryOpenness")! < 1f);
            player.StepSeconds(0.5f);
            Assert.Equal(1f, (float)player.CallClient(League, "StoryOpenness")!);
            player.Shot("journey-league-story");
            player.Click("StorySection");
            player.StepSeconds(0.5f);
            Assert.Equal(0f, (float)player.CallClient(League, "StoryOpenness")!);
            player.Click("LeagueEnter");
            player.WaitForLive("LeagueRow", 20f);
            player.StepSeconds(2f);
            Assert.Equal(0, (int)player.CallClient(League, "Point")!);
            player.Shot("journey-league-main");

            // Back to the main menu, a won battle, and the league again: its points and the board moved.
            player.Click("LeagueBack");
            player.WaitUntilLive(c => !(bool)c.CallClient(League, "IsOpen")! && c.IsVisible("BattleButton"), "the main page");
            player.StepSeconds(1.5f);
            WinABattle(player);
            var stored = Stored(uid).League!;
            Assert.Equal(10, stored.Point);
            Assert.Equal(10, (int)player.CallClient(League, "Point")!);
            player.Click("EventButton");
            player.WaitForLive("LeagueRow", 20f);
            // The pinned row counts up to the won points; pressed, the board shows the page around the player.
            player.WaitUntil(c => (int)c.CallClient(League, "PinnedPoint")! == 10, 10f, "the pinned row with the won points");
            player.StepSeconds(2.5f);
            player.Click("LeagueOwnRow");
            player.WaitUntil(c => (int)c.CallClient(League, "OwnBoardPoint")! == 10, 10f, "the player's row on the board");
            player.StepSeconds(1f);
            Assert.Contains("10", player.VisibleTexts);
            player.Shot("journey-league-after-win");
            after = Settle(player);
        }

        SameAfterSignIn(device, after);
    }

    [Fact]
    public void PastThePlayDays_TheLastChanceThenTheFinalRank_ThePrizeIsClaimedOnce()
    {
        var (device, uid) = SignUp();
        var season = Season();
        string after;
        using (var player = new PilotClient("player"))
        {
            // The best points of the season, as the server stores them; then the clock to just before the play days end.
            Server.Server.Context.Database.Run(data =>
            {
                var state = ProfileStore.Load(data, uid)!;
                var league = new StoredLeague(season.Id, state.Arena) { Point = 50000 };
                ProfileStore.Save(data, uid, state with { League = league });
                LeagueBoard.Record(data, uid, league);
                return 0;
            });
            Skip(player, TimeSpan.FromSeconds(season.End - Now() - 20));
            SignIn(player, device);
            player.WaitUntilLive(c => (bool)c.CallClient(League, "PackReady")!, "the league's pack", 30);
            player.WaitForLive("EventButton", 10f);
            player.Step(20);
            player.Click("EventButton");
            player.WaitForLive("LeagueEnter");
            player.StepSeconds(1.5f);
            player.Click("LeagueEnter");
            player.WaitForLive("LeagueRow", 20f);
            player.StepSeconds(1f);

            // The play days end: the last chance, then the server's count brings the final rank.
            Skip(player, TimeSpan.FromSeconds(30));
            player.WaitUntil(c => (bool)c.CallClient(League, "LastChance")!, 15f, "the last chance");
            player.WaitUntil(c => (int)c.CallClient(League, "FinalRank")! == 1, 30f, "the final rank");
            player.WaitForLive("LeagueClaim", 10f);
            player.StepSeconds(1f);
            player.Shot("journey-league-prize");
            var gems = Stored(uid).Gem;
            player.Click("LeagueClaim");
            player.WaitUntilLive(c => !(bool)c.CallClient(League, "IsOpen")!, "the league closing for the rewards");
            player.WaitUntil(c => (bool)c.CallClient(League, "Claimed")!, 5f, "the claim");
            player.StepSeconds(2f);
            player.Shot("journey-league-rewards");
            Assert.Equal(1L, Count("SELECT COUNT(*) FROM reward_documents WHERE uid = $uid", uid));
            Assert.Equal(1L, Count("SELECT paid FROM league_results WHERE uid = $uid", uid));
            // The claim grants the document; its gems are paid as its cards are collected in the rewards menu.
            Assert.Equal(gems, Stored(uid).Gem);
            after = Settle(player);
        }

        // A forged second claim pays nothing: no second document, the paid mark stays.
        using (var forger = new PilotClient("forger"))
        {
            SignIn(forger, device);
            forger.CallClient(League, "ClaimAgain");
            Journey.Flush(forger);
            Assert.Equal(1L, Count("SELECT COUNT(*) FROM reward_documents WHERE uid = $uid", uid));
        }

        SameAfterSignIn(device, after);
    }

    [Fact]
    public void A_residents_row_on_the_board_opens_his_profile()
    {
        var (device, _) = SignUp();
        string after;
        using (var player = new PilotClient("player"))
        {
            SignIn(player, device);
            player.WaitUntilLive(c => (bool)c.CallClient(League, "HasLeague")! && (bool)c.CallClient(League, "PackReady")!, "the league and its pack", 30);
            player.WaitForLive("EventButton", 10f);
            player.Step(20);
            player.Click("EventButton");
            player.WaitForLive("LeagueEnter");
            player.StepSeconds(1.5f);
            player.Click("LeagueEnter");
            player.WaitForLive("LeagueRow", 20f);
            player.StepSeconds(2f);

            // Another account's row, brought into view as a player does: dragging the board up a row or two at a
            // time and, once it stands still, tapping a row that shows whole. A flick glides on for seconds, so a
            // row read while the board moves has passed by the time it is tapped. Residents' points move the
            // board's order through the day, so the row may stand far down; a new snapshot landing meanwhile puts
            // the list back at its top with other names, and the drags go on from there with the names read again.
            // The drags go on the board itself, in its middle: a row's own place will not do, as the list reuses its
            // rows in any order and the first found may be its last, at the board's edge.
            Assert.NotEqual("", (string)player.CallClient(League, "AccountRows")!);
            var board = player.Bounds("LeagueBoard");
            var row = player.Bounds("LeagueRow");
            var (x, low, high) = (board[0] + (board[2] / 2), board[1] + (board[3] / 2) - row[3], board[1] + (board[3] / 2) + row[3]);
            string? name = null;
            for (var drag = 0; drag < 60; drag++)
            {
                player.WaitUntil(c => (bool)c.CallClient(League, "BoardStill")!, 10f, "the board standing still");
                var accounts = ((string)player.CallClient(League, "AccountRows")!).Split('\n', StringSplitOptions.RemoveEmptyEntries);
                name = accounts.FirstOrDefault(account => Within(player.Bounds(account), board));
                if (name is not null && Tapped(player, name))
                {
                    break;
                }

                name = null;
                player.Drag(x, low, x, high, 40);
            }

            Assert.True(name is not null, "no other account's row tapped; names: " + ((string)player.CallClient(League, "AccountRows")!).Replace('\n', ',')
                + "; ranks: " + (string)player.CallClient(League, "BoardRanks")! + "; board at " + string.Join(",", board) + "; on show: " + string.Join(" | ", player.VisibleTexts)
                + "; scene " + player.ActiveScene + ", popups " + player.MenuPopups());
            player.WaitUntil(c => (bool)c.CallClient(League, "ProfileShows", name!)!, 15f, "the resident's profile");
            player.StepSeconds(1f);
            player.Shot("journey-league-resident-profile");
            player.PressKey("Escape");
            player.StepSeconds(1f);
            after = Settle(player);
        }

        SameAfterSignIn(device, after);
    }

    // Whether a visible object's rect (x, y, width, height) lies whole inside another's.
    private static bool Within(float[] inner, float[] outer) =>
        inner.Length == 4 && inner[0] >= outer[0] && inner[1] >= outer[1]
        && inner[0] + inner[2] <= outer[0] + outer[2] && inner[1] + inner[3] <= outer[1] + outer[3];

    private static bool Tapped(PilotClient player, string query)
    {
        try
        {
            player.Click(query);
            return true;
        }
        catch (PilotException)
        {
            return false;
        }
    }

    private LeagueSeason Season() => Design().Season(Now())!;

    private static LeagueDesign Design() => new(Tornaby.Server.GameData.GameDataCatalogue.Load(Tornaby.Engine.Storage.StorageFolders.FindContent()));

    // The league from the event button: the story's way in when it shows, then the main panel with what it should show.
    private static void OpenMain(PilotClient player, string shown)
    {
        player.WaitUntilLive(c => (bool)c.CallClient(League, "HasLeague")! && (bool)c.CallClient(League, "PackReady")!, "the league and its pack", 30);
        player.WaitForLive("EventButton", 10f);
        player.Step(20);
        player.Click("EventButton");
        player.WaitUntilLive(c => c.IsVisible("LeagueEnter") || c.IsVisible(shown), "the story or the main panel");
        if (player.IsVisible("LeagueEnter"))
        {
            player.StepSeconds(1.5f);
            player.Click("LeagueEnter");
        }

        player.WaitForLive(shown, 20f);
        player.StepSeconds(2f);
    }

    // A device's clock follows the server's: a new one is moved on by what the journey has skipped so far.
    private void CatchUp(PilotClient client)
    {
        var behind = clock.Offset - skipped.GetValueOrDefault(client);
        if (behind != TimeSpan.Zero)
        {
            client.SkipWallClock(behind);
        }

        skipped[client] = clock.Offset;
    }

    private double Now() => clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    private long Count(string sql, string uid) => Server.Server.Context.Database.Run(data => (long)data.Scalar(sql, ("$uid", uid))!);

    private void Skip(PilotClient player, TimeSpan by)
    {
        clock.Offset += by;
        player.SkipWallClock(by);
        skipped[player] = skipped.GetValueOrDefault(player) + by;
    }

    private (string Device, string Uid) SignUp()
    {
        var device = Path.Combine(Root, "device-" + Guid.NewGuid().ToString("N")[..6]);
        using (var first = new PilotClient("sign up"))
        {
            CatchUp(first);
            first.Boot(device, Server.HostPort, Server.Fingerprint, "en");
            first.WaitForLive("Accept");
            first.Step(30);
            first.Click("Accept");
            first.WaitUntilLive(c => c.PassUpdatePanel() && c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!, "the main page", 30);
        }

        // Past the tutorial, so the next sign-in enters the running season.
        var uid = Server.Server.Context.Database.Run(data => (string)data.Scalar("SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1")!);
        Server.Server.Context.Database.Run(data => data.Execute("UPDATE accounts SET tutorial = -1 WHERE uid = $uid", ("$uid", uid)));
        return (device, uid);
    }

    private void SignIn(PilotClient client, string device)
    {
        CatchUp(client);
        client.Boot(device, Server.HostPort, Server.Fingerprint);
        var news = client.Text("KEY_WHATS_NEW");
        client.WaitUntilLive(c => (c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!) || c.IsVisible(news), "the signed-in menu", 30);
        if (client.IsVisible(news))
        {
            client.Step(30);
            client.Click("OK");
        }

        client.WaitUntilLive(c => c.PassUpdatePanel() && c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the signed-in menu", 30);
        client.Step(40);
    }

    private static void WinABattle(PilotClient client)
    {
        client.PlayBattle();
        client.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the arena");
        client.WaitUntil(c => (bool)c.CallClient(Battle, "IsMyTurn")!, 10f, "the first turn");
        for (var enemy = 0; enemy < 3; enemy++)
        {
            for (var i = 0; i < 80 && !(bool)client.CallClient(Battle, "IsDead", false, enemy)!; i++)
            {
                client.CallClient(Battle, "Act", i % 3, enemy, i % 2);
                client.StepSeconds(0.3f);
            }
        }

        client.WaitUntil(c => c.IsVisible("EndPanel"), 15f, "the end panel");
        client.StepSeconds(4f);
        client.Click("Continue");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page again");
        client.StepSeconds(2f);
    }

    private static string Settle(PilotClient player)
    {
        Journey.Flush(player);
        player.AssertNoFaults();
        return player.ProfileDocument();
    }

    private void SameAfterSignIn(string device, string before)
    {
        using var again = new PilotClient("again");
        SignIn(again, device);
        var differences = ProfileComparison.Differences(Tornaby.Engine.Json.JSONObject.Parse(before), Tornaby.Engine.Json.JSONObject.Parse(again.ProfileDocument()), 120)
            .Where(d => !d.StartsWith("profile.boostedHero.", StringComparison.Ordinal));
        Assert.Empty(differences);
    }

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    /// <summary>The real clock moved on by what the journey skips, as the client's is.</summary>
    private sealed class ShiftedClock : TimeProvider
    {
        public TimeSpan Offset { get; set; }

        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Offset;
    }
}
