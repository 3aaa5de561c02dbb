using Tornaby.Dev.Pilot;
using Tornaby.Server.Battle;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Two players on a draft server: each bans and picks with the pointer, changes a pick, ends turns; a turn
/// left to run out shows the alert under five seconds; the chosen teams spawn. The battle is then given up,
/// and the loser watches it again from his history: speeds, pause, the same result, play again, exit.
/// </summary>
public sealed class DraftJourneyTests() : ServerJourney("draft", options => options with
{
    BattleMode = "NormalDraft",
    DraftRules = new DraftRules { BanSeconds = 12, PickSeconds = 12 },
    // The two players meet each other however far apart their searches start on a loaded machine.
    BotAfterSeconds = 600,
})
{
    private const string Draft = "Tornaby.Client.Battle.Draft.DraftAutomation";
    private const string History = "Tornaby.Client.Menus.History.HistoryAutomation";
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";

    [Fact]
    public void BanPickChangeEndTurn_LocksTheSlots_GreysTheBans_AlertsUnderFiveSeconds_AndSpawnsTheChosenTeams()
    {
        using var first = DuelSteps.SignIn(Server.Server, Root, "first", "one");
        using var second = DuelSteps.SignIn(Server.Server, Root, "second", "two");
        DuelSteps.Play(first);
        DuelSteps.Play(second);
        var players = new[] { first, second };
        string Progress() => string.Join(" ", players.Select(p => p.ActiveScene + ":" + (string)p.CallClient(Draft, "State")! + ":" + (int)p.CallClient(Draft, "TurnNumber")!));
        DuelSteps.LiveWhileMoving(players, c => (bool)first.CallClient(Draft, "IsOpen")! && (bool)second.CallClient(Draft, "IsOpen")!, Progress, "both pick screens");

        var acted = new int[2];
        var alertSeen = false;
        var banned = -1;
        DuelSteps.LiveWhileMoving(players, c =>
        {
            for (var i = 0; i < 2; i++)
            {
                var player = players[i];
                var state = (string)player.CallClient(Draft, "State")!;
                var turn = (int)player.CallClient(Draft, "TurnNumber")!;
                if (state is not ("MyBan" or "MyPick") || acted[i] == turn)
                {
                    continue;
                }

                // The last pick of the draft is left to run out, to see the alert.
                if (turn == 8)
                {
                    alertSeen |= (bool)player.CallClient(Draft, "IsAlert")! && (string)player.CallClient(Draft, "TimerText")! == "";
                    continue;
                }

                // Taps that come after the server's clock moved on find nothing to tap; the server then picks.
                acted[i] = turn;
                var hero = (int)player.CallClient(Draft, "FirstOpenHero", state == "MyBan" ? 8 : 0)!;
                if (hero < 0 || !DuelSteps.TryClick(player, "Head " + HeroName(hero)))
                {
                    continue;
                }

                player.Step(2);
                if (state == "MyBan")
                {
                    banned = banned == -1 && (int)player.CallClient(Draft, "Slot", true, false, 0)! == hero ? hero : banned;
                }
                else if ((int)player.CallClient(Draft, "FirstOpenHero", hero + 1)! is >= 0 and var other && DuelSteps.TryClick(player, "Head " + HeroName(other)))
                {
                    // A change of mind: another hero takes the slot before the turn ends.
                    player.Step(2);
                }

                DuelSteps.TryClick(player, "DraftEndTurn");
                player.Step(2);
            }

            return first.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && (string)first.CallClient(Draft, "State")! == "Ending";
        }, Progress, "the end of the picks");

        first.Shot("journey-draft-end");
        Assert.True(alertSeen, "the alert with an empty timer under five seconds");
        Assert.True(banned >= 0, "a ban tapped in time");
        Assert.False((bool)second.CallClient(Draft, "HeadEnabled", banned)!);
        var bans = string.Join(" ", players.SelectMany(p => new[] { (int)p.CallClient(Draft, "Slot", true, false, 0)!, (int)p.CallClient(Draft, "Slot", true, true, 0)! }));
        Assert.True((bool)second.CallClient(Draft, "HeadBanned", banned)! || (bool)first.CallClient(Draft, "HeadBanned", banned)!, $"{banned} banned; bans {bans}");
        Assert.Contains(banned.ToString(System.Globalization.CultureInfo.InvariantCulture), bans.Split(' '));
        for (var slot = 0; slot < 3; slot++)
        {
            Assert.True((bool)first.CallClient(Draft, "SlotLocked", false, false, slot)!);
        }

        var picked = string.Join(",", Enumerable.Range(0, 3).Select(slot => (int)first.CallClient(Draft, "Slot", false, false, slot)!));
        DuelSteps.LiveWhileMoving(players, c => (bool)first.CallClient(Battle, "IsRunning")! && (bool)second.CallClient(Battle, "IsRunning")!, Progress, "the battle on both devices");
        Assert.Equal(picked, (string)first.CallClient(Draft, "OwnTeam")!);

        // The second player gives up; both go back to the menu from the end panel.
        DuelSteps.Live(players, c => !second.IsVisible("IntroPanel") && second.IsVisible("SurrenderButton"), "the battle display", 15f);
        second.Click("SurrenderButton");
        second.WaitFor(second.Text("KEY_YES"));
        second.ClickText("KEY_YES");
        DuelSteps.Live(players, c => first.IsVisible("EndPanel") && second.IsVisible("EndPanel"), "both end panels", 30f);
        DuelSteps.Live(players, c => first.IsVisible("Button KEY_BATTLE_CONTINUE") && second.IsVisible("Button KEY_BATTLE_CONTINUE"), "continue", 15f);
        var lost = second.VisibleTexts.ToList();
        var still = new int[2];
        var lastBounds = new string[2];
        DuelSteps.Live(players, c =>
        {
            // Continue is pressed once it has stood still for half a second: a press while the panel still
            // slides may land on its report button. A report box opened so is closed first.
            for (var i = 0; i < 2; i++)
            {
                if (!players[i].ActiveScene.StartsWith("Arena_", StringComparison.Ordinal))
                {
                    continue;
                }

                if (players[i].IsVisible("ReportGamePanel"))
                {
                    players[i].PressKey("Escape");
                    still[i] = 0;
                    continue;
                }

                var bounds = string.Join(",", players[i].Bounds("Button KEY_BATTLE_CONTINUE"));
                still[i] = bounds.Length > 0 && bounds == lastBounds[i] ? still[i] + 1 : 0;
                lastBounds[i] = bounds;
                if (still[i] == 30 || still[i] > 30 && still[i] % 120 == 0)
                {
                    DuelSteps.TryClick(players[i], "Button KEY_BATTLE_CONTINUE");
                }
            }

            return players.All(p => p.ActiveScene == "MainMenu");
        }, "both menus", 60f);
        DuelSteps.Live(players, c => first.ActiveScene == "MainMenu" && second.ActiveScene == "MainMenu" && second.IsVisible("BattleButton"), "the menus", 30f);
        first.AssertNoFaults();
        Watch(second, lost);
        Tv(first);
    }

    /// <summary>The TV list: the battle in its arena with the watch counted, arenas paged with wrapping, tabs switched and back from the cache.</summary>
    private static void Tv(PilotClient client)
    {
        client.CallClient(History, "OpenTv");
        client.WaitUntilLive(c => (int)c.CallClient(History, "TvRows")! == 1, "the battle on TV");
        client.StepSeconds(0.6f);
        client.Shot("journey-tv");
        Assert.Equal("1", (string)client.CallClient(History, "TvViews")!);
        Assert.Equal(0, (int)client.CallClient(History, "TvArena")!);
        client.Click("TvPrevious");
        client.WaitUntilLive(c => (int)c.CallClient(History, "TvRows")! == 0, "an empty last arena");
        Assert.True((int)client.CallClient(History, "TvArena")! > 0, "previous from the first arena wraps to the last");
        // A notice banner of the menu may pass over the popup's top for a moment.
        client.WaitUntilLive(c => !c.IsVisible("NotificationBanner"), "the notice banner gone", 20f);
        var tabs = new[] { "KEY_TV_WAR", "KEY_TV_TOURNAMENT", "KEY_TV_ARENA" };
        foreach (var tab in tabs)
        {
            client.ClickText(tab);
            client.StepSeconds(0.3f);
        }

        Assert.Equal("Arena", (string)client.CallClient(History, "TvTab")!);
        client.WaitUntilLive(c => (int)c.CallClient(History, "TvRows")! == 0, "the last arena again, from the cache");
        client.Click("TvNext");
        client.WaitUntilLive(c => (int)c.CallClient(History, "TvRows")! == 1, "next from the last arena wraps to the first");
        Assert.Equal(0, (int)client.CallClient(History, "TvArena")!);

        // The battle's shared link opens its replay, as the game opened with the link would.
        var link = (string)client.CallClient(History, "ReplayLink", (string)client.CallClient(History, "TvFirstId")!)!;
        client.CallClient("Tornaby.Client.Links.LinkHandler", "OnLinkOpened", link);
        client.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && (bool)c.CallClient(History, "ReplayRunning")!, "the linked replay");
        client.Click("Button KEY_REPLAY_EXIT");
        client.WaitFor(client.Text("KEY_YES"));
        client.ClickText("KEY_YES");
        client.WaitForMenu("BattleButton");
        client.AssertNoFaults();
    }

    /// <summary>The battle again from the history: 2 X, 4 X, pause, the same result, once more, and out at normal speed.</summary>
    private static void Watch(PilotClient client, List<string> lost)
    {
        // The menu adds the battle's reward a moment after it shows: the replay must leave the profile as it is then.
        client.WaitUntilLive(c => !(bool)c.CallClient("Tornaby.Client.GameData.Profile.ProfileAutomation", "BattleRewardPending")!, "the battle's reward added");
        var profile = client.ProfileDocument();
        // A new player is still in the tutorial, which locks the menu's drop-down: the history opens as its entry would.
        client.CallClient(History, "OpenHistory");
        client.WaitUntilLive(c => (int)c.CallClient(History, "HistoryRows")! == 1, "the battle in the history");
        client.StepSeconds(0.6f);
        client.Shot("journey-history");
        client.Click("Button KEY_REPLAY");
        client.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && (bool)c.CallClient(History, "ReplayRunning")!, "the replay");

        // A battle given up at once replays in a few seconds: the speeds are tried from a pause, which each press ends.
        client.Click("PauseButton");
        Assert.True((bool)client.CallClient(History, "ReplayPaused")!);
        Assert.Equal(0f, (float)client.CallClient(History, "TimeScale")!);
        // On a slow machine the replay may reach its end at 2 X between presses: it then plays on at 1 X and takes no more changes.
        foreach (var speed in new[] { 2, 4, 1 })
        {
            client.Click("Button KEY_REPLAY_SPEED");
            var shown = ((int)client.CallClient(History, "ReplaySpeed")!, (bool)client.CallClient(History, "ReplayPaused")!, (float)client.CallClient(History, "TimeScale")!);
            if ((bool)client.CallClient(History, "ReplayEnded")!)
            {
                Assert.Equal((1, false), (shown.Item1, shown.Item2));
                break;
            }

            Assert.Equal((speed, false, (float)speed), shown);
            client.Click("PauseButton");
        }

        // The large button resumes a pause; a replay that ended meanwhile takes no more pauses.
        if ((bool)client.CallClient(History, "ReplayPaused")!)
        {
            client.Shot("journey-replay-paused");
            client.Click("BigPause");
            Assert.False((bool)client.CallClient(History, "ReplayPaused")!);
        }
        else
        {
            Assert.True((bool)client.CallClient(History, "ReplayEnded")!);
        }

        client.WaitUntil(c => c.IsVisible("EndPanel"), 60f, "the replay's end");
        client.StepSeconds(2f);
        Assert.Contains(client.Text("KEY_DEFEATED"), client.VisibleTexts);
        Assert.Contains(client.Text("KEY_DEFEATED"), lost);

        client.Click("Button KEY_REPLAY_AGAIN");
        client.WaitUntilLive(c => (bool)c.CallClient(History, "ReplayRunning")!, "the replay once more");
        client.StepSeconds(1f);
        client.Click("Button KEY_REPLAY_SPEED");
        client.Click("Button KEY_REPLAY_EXIT");
        client.WaitFor(client.Text("KEY_YES"));
        client.ClickText("KEY_YES");
        client.WaitForMenu("BattleButton");
        Assert.Equal(1f, (float)client.CallClient(History, "TimeScale")!);
        ProfileComparison.AssertSame(client.ProfileDocument(), profile, clockSlackSeconds: 120);
        client.AssertNoFaults();
    }

    private static string HeroName(int id) => ((Tornaby.Client.GameData.UnitName)id).ToString();
}
