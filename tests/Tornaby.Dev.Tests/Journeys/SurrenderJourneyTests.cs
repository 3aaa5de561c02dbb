namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Against an online opponent: a voice message in both windows, then Surrender and Yes, to the defeat screen.</summary>
public sealed class SurrenderJourneyTests
{
    [Fact]
    public async Task AVoiceMessageShowsOnBothAndLocksItsButtonFiveSeconds_AndSurrenderEndsOnTheDefeatScreenWithShare()
    {
        await using var duel = await Duel.StartAsync("surrender", Cast.Plain, Cast.Plain);
        var (me, foe) = (duel.Me, duel.Foe);
        duel.TurnOf(me);

        me.Click("VoiceButton");
        me.StepSeconds(0.5f);
        var greeting = me.Text("KEY_GREETINGS");
        me.Click(greeting);
        var sent = me.Now;
        var said = Bubble(me, true);
        Assert.NotEqual("", said);
        Assert.True(Locked(me), "the voice button locks after a message");

        // The lock runs on the sender's own clock, however long the message takes to cross: only the
        // opponent's device is stepped until the message shows there.
        DuelSteps.Live([foe], _ => Bubble(foe, false) != "", "the message's bubble on the opponent's device", 10f);
        Assert.Equal(said, Bubble(foe, false));
        StepTo(me, sent, 1f);
        me.Shot("journey-voice");
        StepTo(me, sent, 4.5f);
        Assert.True(Locked(me), "still locked before five seconds");
        StepTo(me, sent, 5.5f);
        Assert.False(Locked(me), "free again after five seconds");

        me.Click("SurrenderButton");
        me.WaitFor(me.Text("KEY_YES"));
        me.StepSeconds(0.5f);
        me.ClickText("KEY_YES");
        duel.Live(() => Enumerable.Range(0, 3).All(slot => Duel.IsDead(me, true, slot)), "the own heroes fallen", 10f);
        duel.Live(() => me.IsVisible("EndPanel") && foe.IsVisible("EndPanel"), "the end screens", 20f);
        duel.Wait(3f);
        me.Shot("journey-surrender-defeat");
        Assert.Contains(me.Text("KEY_DEFEATED"), me.VisibleTexts);
        Assert.True(me.IsVisible(me.Text("KEY_BATTLE_SHARE")), "the share button");
        Assert.Contains("Victory!", foe.VisibleTexts);
        duel.AssertNoFaults();
    }

    // Steps the device until the given seconds have passed on its clock since the instant.
    private static void StepTo(Tornaby.Dev.Pilot.PilotClient client, long since, float seconds)
    {
        while (client.Now - since < seconds * 1000f)
        {
            client.Step();
        }
    }

    private static string Bubble(Tornaby.Dev.Pilot.PilotClient client, bool mine) => (string)client.CallClient(Duel.Hud, "Bubble", mine)!;

    private static bool Locked(Tornaby.Dev.Pilot.PilotClient client) => (bool)client.CallClient(Duel.Hud, "VoiceLocked")!;
}
