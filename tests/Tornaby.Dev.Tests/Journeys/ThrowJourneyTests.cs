using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Throws that stay in the arena, against an online opponent: Jasem's bombs, the Swat's laser dot and ChenLi's
/// fans lie on the same enemies on both devices, the laser in each side's own colour, a bluff look only for the thrower.
/// </summary>
public sealed class ThrowJourneyTests
{
    private const int Swat = 0;
    private const int ChenLi = 1;
    private const int Jasem = 2;

    [Fact]
    public async Task BombsLaserAndFans_LieOnTheSameEnemiesOnBothDevices_EachSideSeeingWhatItMay()
    {
        await using var duel = await Duel.StartAsync("throws", [Cast.Swat, Cast.ChenLi, Cast.Jasem], Cast.Plain);
        var (me, foe) = (duel.Me, duel.Foe);

        duel.PassUntilAffordable(me, Jasem, 0);
        duel.Use(me, Jasem, 0, targetMine: false, slot: 1, seconds: 4f);
        duel.Live(() => Lying(me).Count(l => l.StartsWith("fst_bomb2", StringComparison.Ordinal)) == 3 && Lying(foe).Count(l => l.StartsWith("fst_bomb2/bomb@mine", StringComparison.Ordinal)) == 3,
            "the bombs on every enemy, plain to their carriers", 10f);

        duel.PassUntilRageFull();
        duel.UseOnMarked(me, Swat, 2, seconds: 4f);
        var marked = Enumerable.Range(0, 3).Single(slot => Duel.Has(me, false, slot, "AE_SwatMarkAB3"));
        duel.Live(() => Lying(me).Contains($"Special_Proj_Swat_Laser@theirs:{marked}") && Lying(foe).Contains($"Special_Proj_Swat_Laser_Enemy@mine:{marked}"),
            "the laser dot on the marked enemy on both devices", 10f);

        duel.PassUntilRageFull();
        duel.UseOnMarked(me, ChenLi, 2, seconds: 4f);
        string[] Fans(PilotClient player, string side) => [.. Lying(player).Where(l => l.StartsWith("Special_SplitFan@", StringComparison.Ordinal)).Select(l => l.Split('@')[1].Replace(side, "", StringComparison.Ordinal))];
        duel.Live(() => Fans(me, "theirs").Length == 2 && Fans(me, "theirs").SequenceEqual(Fans(foe, "mine")), "the two fans on the linked enemies on both devices", 10f);
        me.Shot("journey-throws-thrown");
        foe.Shot("journey-throws-carried");

        duel.AwaitMirrored();
        duel.AssertNoFaults();
    }

    private static string[] Lying(PilotClient player) => (string[])player.CallClient(Duel.Heroes, "Lying")!;
}
