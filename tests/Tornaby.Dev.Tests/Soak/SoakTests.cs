/*
 * Runs short seeded soaks and checks their tallies: one where both devices must stay in step, and
 * one where a planted difference must be noticed.
 */
using Tornaby.Dev.Soak;

namespace Tornaby.Dev.Tests.Soak;

public sealed class SoakTests
{
    [Fact]
    public void A_short_soak_keeps_both_devices_in_step_through_rejoins_and_friendly_rooms()
    {
        var soak = SoakRunner.Run(new SoakOptions(Battles: 12, Seed: 5, RejoinEvery: 3, FriendlyEvery: 2));

        Assert.True(soak.Problems.Count == 0, string.Join("\n", soak.Problems));
        // Twelve battles with a rejoin every 3 give 4 rejoins, and a friendly room every 2 gives
        // 6.
        Assert.Equal((0, 0, 4, 6), (soak.Desyncs, soak.Errors, soak.Rejoins, soak.Friendly));
        Assert.InRange(soak.Turns, 12 * 4, 12 * 30);
    }

    [Fact]
    public void A_planted_one_point_difference_is_caught_by_the_soak_and_by_the_room()
    {
        // Battles count from zero, so 0 plants the difference in the only battle played.
        var soak = SoakRunner.Run(new SoakOptions(Battles: 1, Seed: 9, RejoinEvery: 0, PlantInBattle: 0));

        Assert.Equal(1, soak.Desyncs);
        // The same difference must be reported twice: as an hp difference at a turn, and as a
        // mismatch in healths.
        Assert.Contains(soak.Problems, p => p.Contains("turn ", StringComparison.Ordinal) && p.Contains(" hp: ", StringComparison.Ordinal));
        Assert.Contains(soak.Problems, p => p.Contains("mismatch", StringComparison.Ordinal) && p.Contains("healths[", StringComparison.Ordinal));
        Assert.True(soak.Errors == 0, string.Join("\n", soak.Problems));
    }
}
