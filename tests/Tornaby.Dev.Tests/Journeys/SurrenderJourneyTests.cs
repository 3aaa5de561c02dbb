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
        duel.Live(() => Bubble(me, true) != "" && Bubble(foe, false) != "", "the message's bubbles on both devices", 5f);
        Assert.Equal(Bubble(me, true), Bubble(foe, false));
        Assert.True(Locked(me), "the voice button locks after a message");
        duel.Wait(1f);
        me.Shot("journey-voice");
        duel.Wait(3.5f);
        Assert.True(Locked(me), "still locked before five seconds");
        duel.Wait(1f);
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

    private static string Bubble(Tornaby.Dev.Pilot.PilotClient client, bool mine) => (string)client.CallClient(Duel.Hud, "Bubble", mine)!;

    private static bool Locked(Tornaby.Dev.Pilot.PilotClient client) => (bool)client.CallClient(Duel.Hud, "VoiceLocked")!;
}
