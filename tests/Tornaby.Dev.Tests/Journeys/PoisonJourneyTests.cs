namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Ghobad's poison on an online opponent's hero: its ticks at his turn starts, then his special's volley.</summary>
public sealed class PoisonJourneyTests
{
    private const int Ghobad = 0;

    [Fact]
    public async Task ThePoisonTicksAtEachOwnTurnStartAndGoes_AndTheVolleyLandsWhatItStillOwes()
    {
        await using var duel = await Duel.StartAsync("poison", [Cast.Ghobad, Cast.Changiz, Cast.Shaboon], Cast.Plain);
        var (me, foe) = (duel.Me, duel.Foe);
        duel.TurnOf(me);
        duel.Use(me, Ghobad, 0, targetMine: false, slot: 0);
        Assert.Contains("PoisonIndicator", Duel.Icons(me, false, 0));
        duel.Live(() => Duel.Icons(foe, true, 0).Contains("PoisonIndicator", StringComparison.Ordinal), "the poison's icon on the opponent's device");
        me.Shot("journey-poison-placed");

        // Each of his turn starts takes a tick off the poisoned hero, alike on both devices, until it runs out.
        var ticks = 0;
        while (Duel.Has(me, false, 0, "AE_Poison"))
        {
            var before = Duel.HitPoints(me, false, 0);
            duel.EndTurn(me);
            duel.TurnOf(me);
            duel.Wait(1f);
            Assert.True(Duel.HitPoints(me, false, 0) < before || !Duel.Has(me, false, 0, "AE_Poison"), $"tick {ticks + 1} took hit points");
            duel.Live(() => Duel.HitPoints(me, false, 0) == Duel.HitPoints(foe, true, 0), $"tick {ticks + 1} alike on both devices");
            ticks++;
            Assert.True(ticks <= 6, "the poison ran out");
        }

        Assert.True(ticks >= 3, $"the poison ticked {ticks} times");
        Assert.DoesNotContain("PoisonIndicator", Duel.Icons(me, false, 0));

        // With the rage full: poison again, then the volley; the poisoned hero takes what the poison still owes on top.
        duel.PassUntilRageFull();
        duel.Use(me, Ghobad, 0, targetMine: false, slot: 0);
        var poisoned = Duel.HitPoints(me, false, 0);
        var plain = Duel.HitPoints(me, false, 1);
        duel.UseOnMarked(me, Ghobad, 2, seconds: 4f);
        me.Shot("journey-poison-volley");
        var (poisonedDrop, plainDrop) = (poisoned - Duel.HitPoints(me, false, 0), plain - Duel.HitPoints(me, false, 1));
        Assert.True(plainDrop > 0f && poisonedDrop > plainDrop, $"the volley took {poisonedDrop} from the poisoned hero, {plainDrop} from the other");
        Assert.False(Duel.Has(me, false, 0, "AE_Poison"));
        Assert.DoesNotContain("PoisonIndicator", Duel.Icons(me, false, 0));
        duel.Wait(0.5f);
        duel.AwaitMirrored();
        duel.AssertNoFaults();
    }
}
