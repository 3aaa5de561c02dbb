namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Shahin's hidden cover on an ally, against an online opponent who then hits that ally.</summary>
public sealed class CoverJourneyTests
{
    private const int Changiz = 0;
    private const int Shahin = 1;

    [Fact]
    public async Task TheCoverShowsOnlyToItsSide_AndShootsBackTheNextAttacker_ThenShowsOnBoth()
    {
        await using var duel = await Duel.StartAsync("cover", [Cast.Changiz, Cast.Shahin, Cast.Shaboon], Cast.Plain);
        var (me, foe) = (duel.Me, duel.Foe);
        duel.PassUntilMine(() => Duel.Mana(me) >= (int)me.CallClient(Duel.Hud, "CardCost", Shahin, 1)!, "mana for the cover");

        // The cover goes on Changiz beside him: its icon shows on the own device only.
        duel.Use(me, Shahin, 1, targetMine: true, slot: 0);
        Assert.Contains("CoverIndicator", Duel.Icons(me, true, 0));
        duel.Wait(1f);
        Assert.DoesNotContain("CoverIndicator", Duel.Icons(foe, false, 0));
        me.Shot("journey-cover-placed");

        // The opponent's Changiz shoots the covered hero: Shahin shoots him back, and the cover shows on both.
        duel.EndTurn(me);
        duel.TurnOf(foe);
        var attacker = Duel.HitPoints(foe, true, 0);
        duel.Use(foe, Changiz, 0, targetMine: false, slot: 0);
        duel.Live(() => Duel.HitPoints(foe, true, 0) < attacker && Duel.HitPoints(me, false, 0) < attacker, "the counter-shot on both devices", 10f);
        duel.Live(() => Duel.Icons(foe, false, 0).Contains("CoverIndicator", StringComparison.Ordinal) && Duel.Icons(me, true, 0).Contains("CoverIndicator", StringComparison.Ordinal), "the cover on both devices", 10f);
        foe.Shot("journey-cover-shot-back");
        duel.AwaitMirrored();
        duel.AssertNoFaults();
    }
}
