namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Sahara's snake: summoned without rage, she cannot be aimed at; loosed with full rage, it strikes for every turn waited.</summary>
public sealed class SnakeJourneyTests
{
    private const int Sahara = 0;

    [Fact]
    public async Task TheSummonNeedsNoRageAndHidesHer_AndTheStrikeWithFullRageTakesTheTurnsWaitedTimesTheBase()
    {
        // An opponent whose heroes all stand through a two-turn strike.
        await using var duel = await Duel.StartAsync("snake", [Cast.Sahara, Cast.Changiz, Cast.Shaboon], [Cast.Shaboon, Cast.Ghobad, Cast.Shahin]);
        var (me, foe) = (duel.Me, duel.Foe);

        // The turn before the rage fills: the summon's card glows red and is played without rage.
        duel.PassUntil(me, () => Duel.Mana(me) >= 7 && (float)me.CallClient(Duel.Hud, "Rage")! >= 0.75f, "mana for the summon, a turn before the rage is full");
        Assert.False((bool)me.CallClient(Duel.Hud, "RageFull")!);
        Assert.Equal("Red", Tone(me));
        var once = (float)me.CallClient(Duel.Heroes, "SpecialHit", Sahara)!;
        duel.UseOnMarked(me, Sahara, 2, seconds: 4f);
        Assert.Equal(1, Charge(me));
        Assert.Equal("Violet", Tone(me));
        me.Shot("journey-snake-summoned");

        // The opponent's card marks every hero but her.
        duel.EndTurn(me);
        duel.TurnOf(foe);
        Duel.Tap(foe, "CardAt", 0, 0);
        var marked = (string)foe.CallClient(Duel.Hud, "MarkedHeroes")!;
        Assert.DoesNotContain("enemy:0", marked.Split(','));
        Assert.Contains("enemy:1", marked.Split(','));
        duel.EndTurn(foe);

        // Her next turn the rage is full and the snake has waited two turns: it strikes one enemy for twice the base.
        duel.TurnOf(me);
        Assert.True((bool)me.CallClient(Duel.Hud, "RageFull")!);
        Assert.Equal(2, Charge(me));
        var strike = (float)me.CallClient(Duel.Heroes, "SpecialHit", Sahara)!;
        Assert.Equal(Tornaby.Client.Heroes.BattleMath.Round(once * 2f), strike);
        var before = Total(me);
        duel.UseOnMarked(me, Sahara, 2, seconds: 4f);
        Assert.Equal(strike, before - Total(me));
        Assert.Equal(0, Charge(me));
        me.Shot("journey-snake-strike");
        duel.AwaitMirrored();
        duel.AssertNoFaults();
    }

    private static string Tone(Tornaby.Dev.Pilot.PilotClient me) => (string)me.CallClient(Duel.Hud, "CardTone", Sahara, 2)!;

    private static int Charge(Tornaby.Dev.Pilot.PilotClient me) => (int)me.CallClient(Duel.Heroes, "SaharaCharge", Sahara)!;

    private static float Total(Tornaby.Dev.Pilot.PilotClient me) => Enumerable.Range(0, 3).Sum(slot => Duel.HitPoints(me, false, slot));
}
