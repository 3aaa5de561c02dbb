/*
 * Plays one duel through the life of both axes: two throws, the recall, then the special. The
 * order matters, because the recall needs both axes out and the special needs full rage, so the
 * turns between are passed until each can be used.
 */
namespace Tornaby.Dev.Tests.Journeys;

/// <summary>PinHead's two axes stuck in the enemies, their recall through the line, and the special that spends all mana.</summary>
public sealed class AxesJourneyTests
{
    /// <summary>
    /// His place in the player's own team, as the first of the three heroes chosen; Cast.PinHead is
    /// his number in decks.
    /// </summary>
    private const int PinHead = 0;

    [Fact]
    public async Task TwoThrowsStayInTheEnemies_TheThirdMarksOnlyHimAndRecallsThem_AndTheSpecialDrainsTheMana()
    {
        await using var duel = await Duel.StartAsync("axes", [Cast.PinHead, Cast.Changiz, Cast.Shaboon], Cast.Plain);
        var me = duel.Me;
        duel.TurnOf(me);
        duel.Use(me, PinHead, 0, targetMine: false, slot: 0);
        // One entry per axe, holding the slot of the enemy it is stuck in, or -1 when it is in
        // none.
        Assert.Equal("0,-1", Axes(me));
        duel.PassUntilAffordable(me, PinHead, 0);
        duel.Use(me, PinHead, 0, targetMine: false, slot: 2);
        Assert.Equal("0,2", Axes(me));
        me.Shot("journey-axes-stuck");

        duel.PassUntilAffordable(me, PinHead, 0);
        // Card and target are tapped separately here, so that the marks and hit points can be read
        // between the two.
        Duel.Tap(me, "CardAt", PinHead, 0);
        Assert.Equal("mine:0", (string)me.CallClient(Duel.Hud, "MarkedHeroes")!);
        var before = Enumerable.Range(0, 3).Select(slot => Duel.HitPoints(me, false, slot)).ToArray();
        Duel.Tap(me, "HeroAt", true, PinHead);
        duel.Wait(4f);
        Assert.Equal("-1,-1", Axes(me));
        // Enemy 1 held no axe, so his loss shows that the recall strikes along its way and not
        // only where the axes were stuck.
        Assert.All(Enumerable.Range(0, 3), slot => Assert.True(Duel.HitPoints(me, false, slot) < before[slot], $"the recall went through enemy {slot}"));

        duel.PassUntilRageFull();
        // With mana at 1 or less, ending at zero would not tell draining everything from paying a
        // small fixed cost.
        Assert.True(Duel.Mana(me) > 1);
        duel.UseOnMarked(me, PinHead, 2, seconds: 4f);
        Assert.Equal(0, Duel.Mana(me));
        me.Shot("journey-axes-special");
        duel.AwaitMirrored();
        duel.AssertNoFaults();
    }

    /// <summary>
    /// Reads the axes from the client as text, such as 0,2 for one in the first enemy and one in
    /// the third.
    /// </summary>
    private static string Axes(Tornaby.Dev.Pilot.PilotClient me) => (string)me.CallClient(Duel.Heroes, "PinHeadAxes", PinHead)!;
}
