using Tornaby.Dev.Pilot;
using Tornaby.Server.Battle;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Two players pick their heroes on a draft server; the second one's network drops during the picks. He
/// signs in again with Retry, his arena comes back with the pick screen at the turn the other device shows,
/// and the picks go on with a ban that both devices see.
/// </summary>
public sealed class DraftRejoinJourneyTests() : LinkCutterJourney("draft-rejoin", options => options with
{
    BattleMode = "NormalDraft",
    // Turns long enough for a sign-in, so the rejoin comes back to the turn it left; a silent link is noticed
    // only by its heartbeat, so the seat waits long enough for that too on a loaded machine.
    DraftRules = new DraftRules { BanSeconds = 150, PickSeconds = 150 },
    BattleRules = new RoomRules { RejoinSeconds = 140 },
    BotAfterSeconds = 600,
})
{
    private const string Draft = "Tornaby.Client.Battle.Draft.DraftAutomation";
    [Fact]
    public void TheLinkCutDuringThePicks_OffersRetry_AndThePickScreenComesBackAtTheSameTurn()
    {
        using var first = DuelSteps.SignInPastTutorial(Server.Server, Root, Server.HostPort, "first", "one");
        using var second = DuelSteps.SignInPastTutorial(Server.Server, Root, Cutter.HostPort, "second", "two");
        DuelSteps.Play(first);
        DuelSteps.Play(second);
        var players = new[] { first, second };
        DuelSteps.Live(players, c => players.All(p => (bool)p.CallClient(Draft, "IsOpen")! && (int)p.CallClient(Draft, "TurnNumber")! >= 1), "both pick screens at their first turn", 60f);
        var turn = (int)first.CallClient(Draft, "TurnNumber")!;

        Cutter.Cut();
        DuelSteps.Live(players, c => second.IsVisible(second.Text("KEY_RETRY")), "the connection box on the cut device", 90f);
        second.Step(10);
        second.ClickText("KEY_RETRY");
        var waited = false;
        DuelSteps.Live(players, c =>
        {
            // The old arena stands until the sign-in is through; only the arena after the wait box counts.
            waited |= second.IsVisible(second.Text("KEY_SERVER_CONN"));
            return waited && !second.IsVisible(second.Text("KEY_SERVER_CONN")) && second.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal)
                && (bool)second.CallClient(Draft, "IsOpen")! && (int)second.CallClient(Draft, "TurnNumber")! == (int)first.CallClient(Draft, "TurnNumber")!;
        }, "the pick screen back in step with the other device", 140f);
        Assert.Equal(turn, (int)second.CallClient(Draft, "TurnNumber")!);
        Assert.Equal(1, Cutter.Cuts);
        second.Shot("journey-draft-rejoin");

        // The picks go on: the turn's owner bans a hero and ends the turn; both devices move to the next turn,
        // and the other one shows the ban.
        PilotClient? owner = null;
        DuelSteps.Live(players, c => (owner = players.FirstOrDefault(p => (string)p.CallClient(Draft, "State")! is "MyBan")) is not null, "the turn's owner able to ban", 30f);
        var hero = (int)owner!.CallClient(Draft, "FirstOpenHero", 8)!;
        Assert.True(DuelSteps.TryClick(owner, "Head " + (Tornaby.Client.GameData.UnitName)hero));
        owner.Step(2);
        Assert.True(DuelSteps.TryClick(owner, "DraftEndTurn"));
        var other = players.Single(p => p != owner);
        DuelSteps.Live(players, c => players.All(p => (int)p.CallClient(Draft, "TurnNumber")! == turn + 1)
            && Enumerable.Range(0, 2).Any(i => (int)other.CallClient(Draft, "Slot", true, true, i)! == hero), "the next turn on both devices with the ban shown", 30f);
        first.AssertNoFaults();
        second.AssertNoFaults();
    }
}
