using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Jasem's rockets on an online opponent's team: when one holder acts, all go off or all fizzle.</summary>
public sealed class RocketJourneyTests
{
    private const int Jasem = 0;

    [Fact]
    public async Task TheSpecialPutsARocketOnEveryEnemy_AndWhenOneActsAllExplodeOrAllAreNeutralized()
    {
        await using var duel = await Duel.StartAsync("rocket", [Cast.Jasem, Cast.Changiz, Cast.Shaboon], Cast.Plain);
        var (me, foe) = (duel.Me, duel.Foe);
        duel.PassUntilRageFull();
        duel.UseOnMarked(me, Jasem, 2, seconds: 4f);
        for (var slot = 0; slot < 3; slot++)
        {
            Assert.True(Duel.Has(me, false, slot, "AE_JasemRocket"), $"a rocket on enemy {slot}");
        }

        // The thrower sees which rockets are real; the victims see a rocket they cannot read, on its icon and
        // on the rocket over the bar alike, once the server has passed the special on to their device.
        for (var slot = 0; slot < 3; slot++)
        {
            Assert.Contains(Duel.IconMark(me, false, slot, "JasemRocketIndicator"), new[] { "Real", "Fake" });
        }

        duel.Live(() => Enumerable.Range(0, 3).All(slot => Rocket(foe, true, slot) == "unknown" && Duel.IconMark(foe, true, slot, "JasemRocketIndicator") == "Unknown"), "the rockets on the opponent's screen", 10f);
        var thrown = Enumerable.Range(0, 3).Select(slot => Rocket(me, false, slot)).ToArray();
        Assert.True(thrown.Count(m => m == "dud") == 1 && thrown.Count(m => m == "rocket") == 2, "one dud among the thrown: " + string.Join(", ", thrown));

        me.Shot("journey-rockets-placed");
        foe.Shot("journey-rockets-unread");
        duel.EndTurn(me);
        duel.TurnOf(foe);
        var before = Enumerable.Range(0, 3).Select(slot => Duel.HitPoints(foe, true, slot)).ToArray();
        duel.Use(foe, 0, 0, targetMine: false, slot: 1, seconds: 4f);
        foe.Shot("journey-rockets-acted");
        var drops = Enumerable.Range(0, 3).Select(slot => before[slot] - Duel.HitPoints(foe, true, slot)).ToArray();
        Assert.True(drops.All(d => d > 0f) || drops.All(d => d == 0f), "all rockets went off or none: " + string.Join(", ", drops));
        for (var slot = 0; slot < 3; slot++)
        {
            Assert.False(Duel.Has(foe, true, slot, "AE_JasemRocket"), $"no rocket left on hero {slot}");
        }

        duel.Live(() => Enumerable.Range(0, 3).All(slot => !Duel.Has(me, false, slot, "AE_JasemRocket")), "no rocket left on the thrower's device");
        duel.AwaitMirrored();
        duel.AssertNoFaults();
    }

    private static string Rocket(PilotClient player, bool mine, int slot) => (string)player.CallClient(Duel.Heroes, "RocketShown", mine, slot)!;
}
