namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// An ally killed by an online opponent: death stone and the opponent's point; Ghabrkan's totem over the
/// tombstone with its bar, then his special raising the ally with that many hit points and taking the point back.
/// </summary>
public sealed class TombstoneJourneyTests
{
    private const int Ghabrkan = 0;
    private const int Ally = 1;

    [Fact]
    public async Task TheTotemOverAFallenAllysStoneShowsItsPool_AndTheSpecialRaisesHimWithIt()
    {
        await using var duel = await Duel.StartAsync("tombstone", [Cast.Ghabrkan, Cast.Changiz, Cast.Shaboon], [Cast.Sahara, Cast.Shaboon, Cast.Changiz]);
        var (me, foe) = (duel.Me, duel.Foe);
        for (var turns = 0; !Duel.IsDead(me, true, Ally); turns++)
        {
            Assert.True(turns < 10, "the ally fell within ten turns of the opponent");
            duel.TurnOf(foe);
            duel.Batter(foe, Ally);
            duel.EndTurn(foe);
        }

        // The fall: black fade to the stone, the opponent's point, no icons left.
        duel.Live(() => (bool)me.CallClient(Duel.Battle, "StoneShown", true, Ally)!, "the death stone", 10f);
        Assert.Equal(1, Duel.Score(me, false));
        Assert.Equal(1, Duel.Score(foe, true));
        Assert.Equal("", Duel.Icons(me, true, Ally));

        duel.PassUntilAffordable(me, Ghabrkan, 1);
        var marked = duel.UseOnMarked(me, Ghabrkan, 1);
        Assert.Equal("mine:" + Ally, marked);
        duel.Live(() => Totem(me, true) > 0f && Totem(foe, false) > 0f, "the totem's bar over the stone on both devices " + Totem(me, true) + " " + Totem(foe, false) + " " + (string)me.CallClient(Duel.Battle, "Effects")!, 5f);
        var pool = Totem(me, true);
        Assert.Equal(pool, Totem(foe, false));
        me.Shot("journey-tombstone-totem");

        duel.PassUntilRageFull();
        pool = Totem(me, true);
        duel.UseOnMarked(me, Ghabrkan, 2, seconds: 0.2f);
        var healed = "+" + pool.ToString(System.Globalization.CultureInfo.InvariantCulture);
        duel.Live(() => me.VisibleTexts.Contains(healed), "the green " + healed + " over the risen ally", 8f);
        duel.Live(() => !Duel.IsDead(me, true, Ally) && !Duel.IsDead(foe, false, Ally), "the ally risen on both devices", 10f);
        Assert.Equal(pool, Duel.HitPoints(me, true, Ally));
        Assert.Equal(0, Duel.Score(me, false));
        Assert.Equal(0, Duel.Score(foe, true));
        duel.Wait(0.5f);
        Assert.False((bool)me.CallClient(Duel.Battle, "StoneShown", true, Ally)!, "the stone faded");
        me.Shot("journey-tombstone-risen");
        duel.AwaitMirrored();
        duel.AssertNoFaults();
    }

    private static float Totem(Tornaby.Dev.Pilot.PilotClient player, bool mine) => (float)player.CallClient(Duel.Heroes, "TotemShown", mine, Ally)!;
}
