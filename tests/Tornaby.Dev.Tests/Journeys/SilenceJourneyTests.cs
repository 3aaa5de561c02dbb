namespace Tornaby.Dev.Tests.Journeys;

/// <summary>An online opponent's Taghi silences a special of ours: its card is covered, refused, and freed at the end.</summary>
public sealed class SilenceJourneyTests
{
    private const int Taghi = 0;

    [Fact]
    public async Task TaghisSpecial_CoversTheStruckHerosSpecialCard_WhichIsRefusedUntilTheBlockEnds()
    {
        await using var duel = await Duel.StartAsync("silence", Cast.Plain, [Cast.Taghi, Cast.Changiz, Cast.Shaboon]);
        var (me, foe) = (duel.Me, duel.Foe);
        duel.PassUntilRageFull(foe);
        duel.UseOnMarked(foe, Taghi, 2, seconds: 4f);
        duel.EndTurn(foe);
        duel.TurnOf(me);

        // The shot went at one hero drawn from the action's seed: that hero's special is the one blocked.
        var struck = Enumerable.Range(0, 3).Single(slot => Duel.Has(me, true, slot, "AE_DisableAbility"));
        duel.Live(() => Overlay(me, struck) != "", "the silence overlay on the struck hero's special card", 5f);
        me.Shot("journey-silence");
        Duel.Tap(me, "CardAt", struck, 2);
        Assert.Contains(Toasts(me), line => line.StartsWith("warning ", StringComparison.Ordinal));
        for (var other = 0; other < 3; other++)
        {
            Assert.True(other == struck || Overlay(me, other) == "", $"no overlay on hero {other}'s special");
        }

        duel.PassUntil(me, () => !Duel.Has(me, true, struck, "AE_DisableAbility"), "the block to end");
        duel.Live(() => Overlay(me, struck) is "" or "Exit", "the overlay gone", 5f);
        duel.Wait(1f);
        Assert.Equal("", Overlay(me, struck));
        duel.AssertNoFaults();
    }

    private static string Overlay(Tornaby.Dev.Pilot.PilotClient me, int hero) => (string)me.CallClient(Duel.Hud, "CardOverlay", hero, 2)!;

    private static string[] Toasts(Tornaby.Dev.Pilot.PilotClient me) => (string[])me.CallClient(Duel.Hud, "Toasts")!;
}
