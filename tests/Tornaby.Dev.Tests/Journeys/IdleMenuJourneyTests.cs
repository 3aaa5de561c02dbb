using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The signed-in main page, with everything the game hangs on it, left alone: its frames barely allocate.</summary>
public sealed class IdleMenuJourneyTests() : ServerJourney("idle")
{
    [Fact]
    public void AnIdleMainPageFrame_StaysWithinTheAllocationTarget()
    {
        var (device, _) = Journey.SignUp(Server, Root, state => state, pastTutorial: true);
        using var player = new PilotClient("idle", width: 1280, height: 720);
        player.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(player);
        player.Step(120);
        Assert.True(player.IsVisible("BattleButton"));

        // The chest on its slot and on the battle button is one picture at two sizes, drawn every frame.
        var bytes = player.IdleFrameBytes(120);
        Assert.True(bytes <= GameBench.IdleBytesTarget, $"an idle main-page frame allocates {bytes} bytes");
        player.AssertNoFaults();
    }
}
