/*
 * Runs one duel between two clients and follows the Zombie from dead at the start to alive,
 * comparing what the totem, the score and the card icons show in each state. Values read in the
 * tomb are kept for later comparison, so they must be taken before his special is used.
 */
namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The Zombie of the own deck: in his tomb from the start, his pool grown, then risen by his special.</summary>
public sealed class ZombieJourneyTests
{
    /// <summary>
    /// His place in the deck given to StartAsync, which also picks out his cards and his totem.
    /// </summary>
    private const int Zombie = 0;

    [Fact]
    public async Task HeStartsInHisTombAsTheOpponentsPoint_GrowsHisTotem_AndRisesWithItTakingThePointBack()
    {
        await using var duel = await Duel.StartAsync("zombie", [Cast.Zombie, Cast.Changiz, Cast.Shaboon], Cast.Plain);
        var (me, foe) = (duel.Me, duel.Foe);
        duel.TurnOf(me);
        Assert.True(Duel.IsDead(me, true, 0), (string)me.CallClient(Duel.Battle, "Teams")! + " / " + (string)foe.CallClient(Duel.Battle, "Teams")!);
        // One point seen from both sides: the opponent's on this device, the own one on his.
        Assert.Equal(1, Duel.Score(me, false));
        Assert.Equal(1, Duel.Score(foe, true));
        var start = Totem(me);
        Assert.True(start > 0f, "the totem over his tomb shows his pool");
        var graveIcons = Icons(me);
        me.Shot("journey-zombie-tomb");

        duel.PassUntilAffordable(me, Zombie, 1);
        duel.UseOnMarked(me, Zombie, 1);
        duel.Live(() => Totem(me) > start, "the pool grown on the totem's bar", 5f);
        var pool = Totem(me);

        duel.PassUntilRageFull();
        // Read again because turns have passed while the rage filled; the risen hero's hit points
        // must equal the latest pool.
        pool = Totem(me);
        duel.UseOnMarked(me, Zombie, 2, seconds: 4f);
        duel.Live(() => !Duel.IsDead(me, true, 0) && Duel.Score(me, false) == 0 && Duel.Score(foe, true) == 0, "the Zombie risen, the point back", 10f);
        Assert.Equal(pool, Duel.HitPoints(me, true, 0));
        duel.Wait(1f);
        me.Shot("journey-zombie-risen");
        var livingIcons = Icons(me);
        for (var ability = 0; ability < 3; ability++)
        {
            Assert.NotEqual(graveIcons[ability], livingIcons[ability]);
        }

        duel.AwaitMirrored();
        duel.AssertNoFaults();
    }

    private static float Totem(Tornaby.Dev.Pilot.PilotClient me) => (float)me.CallClient(Duel.Heroes, "TotemShown", true, Zombie)!;

    private static string[] Icons(Tornaby.Dev.Pilot.PilotClient me) =>
        [.. Enumerable.Range(0, 3).Select(ability => (string)me.CallClient(Duel.Hud, "CardIcon", Zombie, ability)!)];
}
