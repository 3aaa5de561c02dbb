/*
 * Plays one seeded spar between two players and expects no problems, no resyncs and exactly the
 * four turns that maxTurns allows.
 */
using Tornaby.Dev.Soak;

namespace Tornaby.Dev.Tests.Soak;

public sealed class SparTests
{
    [Fact]
    public void Two_windowless_players_meet_through_the_server_fight_and_are_both_paid()
    {
        var spar = SparRunner.Run(server: null, trust: null, battles: 1, maxTurns: 4, limitSeconds: 60, seed: 3);

        Assert.True(spar.Problems.Count == 0, string.Join("\n", spar.Problems));
        Assert.Equal((1, 4, 0), (spar.Battles, spar.Turns, spar.Resyncs));
    }
}
