using Tornaby.Dev.Pilot;
using Tornaby.Server.Battle;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Two players in a battle on one server; the second one's network drops. His arena offers Retry, the wait
/// box shows while he signs in again, and the arena comes back with the same hit points and effects as the
/// other device holds, where the battle went on.
/// </summary>
public sealed class CutLinkJourneyTests() : LinkCutterJourney("cut", options => options with
{
    // Two searching players meet each other; a short turn keeps the battle moving.
    BotAfterSeconds = 600,
    BattleRules = new RoomRules { TurnSeconds = 10 },
})
{
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";
    private const string Hud = "Tornaby.Client.Battle.Hud.HudAutomation";
    [Fact]
    public void TheLinkCutInATwoPlayerBattle_OffersRetry_AndTheArenaComesBackWithTheSameHitPointsAndEffects()
    {
        using var first = DuelSteps.SignInPastTutorial(Server.Server, Root, Server.HostPort, "first", "one");
        using var second = DuelSteps.SignInPastTutorial(Server.Server, Root, Cutter.HostPort, "second", "two");
        DuelSteps.Play(first);
        DuelSteps.Play(second);
        var players = new[] { first, second };
        DuelSteps.Live(players, c => players.All(p => (bool)p.CallClient(Battle, "IsRunning")!), "the battle on both devices", 60f);

        // Each side hits once, so hit points have moved before the cut.
        var acted = new int[2];
        DuelSteps.Live(players, c =>
        {
            for (var i = 0; i < 2; i++)
            {
                var turn = (int)players[i].CallClient(Battle, "TurnNumber")!;
                if (acted[i] == 0 && (bool)players[i].CallClient(Battle, "IsMyTurn")!)
                {
                    players[i].CallClient(Battle, "Act", 0, 0, 0);
                    acted[i] = turn;
                }
            }

            return acted.All(t => t > 0) && Mirrored(first, second);
        }, "a hit from each side, seen alike on both devices", 90f);

        var before = (string)second.CallClient(Battle, "Teams")!;
        var turnBefore = (int)first.CallClient(Battle, "TurnNumber")!;
        Cutter.Cut();
        DuelSteps.Live(players, c => second.IsVisible(second.Text("KEY_RETRY")), "the connection box on the cut device", 30f);
        second.Step(10);
        second.Shot("journey-cut-link");
        Assert.Contains(second.Text("KEY_CONNECTION_PROBLEM"), second.VisibleTexts);

        second.ClickText("KEY_RETRY");
        var waited = false;
        DuelSteps.Live(players, c =>
        {
            waited |= second.IsVisible(second.Text("KEY_SERVER_CONN"));
            return second.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && (bool)second.CallClient(Battle, "IsRunning")! && Mirrored(first, second);
        }, "the arena back in step with the other device", 90f);
        Assert.True(waited, "the wait box while signing in again");

        // No hero acted while the link was down: within the same turn (no effect ticked at a turn start) the
        // hit points are those the device held before the cut.
        if ((int)first.CallClient(Battle, "TurnNumber")! == turnBefore)
        {
            Assert.Equal(before, (string)second.CallClient(Battle, "Teams")!);
        }
        Assert.Equal(1, Cutter.Cuts);

        // The score, the turn and its clock came back too.
        Assert.Equal((int)first.CallClient(Battle, "Score", true)!, (int)second.CallClient(Battle, "Score", false)!);
        Assert.Equal((int)first.CallClient(Battle, "Score", false)!, (int)second.CallClient(Battle, "Score", true)!);
        Assert.Equal((int)first.CallClient(Battle, "TurnNumber")!, (int)second.CallClient(Battle, "TurnNumber")!);
        var clocks = players.Select(p => (float)p.CallClient(Battle, "TurnSecondsLeft")!).ToArray();
        Assert.True(Math.Abs(clocks[0] - clocks[1]) < 2.5f, $"the turn's clock on both devices: {clocks[0]} and {clocks[1]}");
        second.Shot("journey-cut-link-back");

        // And play goes on: the next player to have a turn and the mana strikes with the pointer, and both devices see the same hit.
        var afterBack = (string)first.CallClient(Battle, "Teams")!;
        var struck = false;
        DuelSteps.Live(players, c =>
        {
            foreach (var player in players)
            {
                if (!struck && (bool)player.CallClient(Battle, "IsMyTurn")! && (float)player.CallClient(Battle, "TurnSecondsLeft")! > 3f
                    && (int)player.CallClient(Hud, "Mana")! >= (int)player.CallClient(Hud, "CardCost", 0, 0)!)
                {
                    Duel.Tap(player, "CardAt", 0, 0);
                    Duel.Tap(player, "HeroAt", false, 0);
                    struck = true;
                }
            }

            return (string)first.CallClient(Battle, "Teams")! != afterBack && Mirrored(first, second);
        }, "a hit after the return, seen alike on both devices", 60f);
        first.AssertNoFaults();
        second.AssertNoFaults();
    }

    // The same battle on both devices: each one's own side is the other's opponent, hero by hero.
    private static bool Mirrored(PilotClient first, PilotClient second)
    {
        var a = ((string)first.CallClient(Battle, "Teams")!).Split(" | ");
        var b = ((string)second.CallClient(Battle, "Teams")!).Split(" | ");
        var ea = ((string)first.CallClient(Battle, "Effects")!).Split("| ");
        var eb = ((string)second.CallClient(Battle, "Effects")!).Split("| ");
        return a.Length == 2 && b.Length == 2 && a[0].Length > 0 && a[0] == b[1] && a[1] == b[0] && ea[0] == eb[1] && ea[1] == eb[0];
    }
}
