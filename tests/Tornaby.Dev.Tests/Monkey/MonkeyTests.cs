using Tornaby.Dev.Monkey;

namespace Tornaby.Dev.Tests.Monkey;

/// <summary>A short monkey run: random clicks, drags and back keys over the real game against a real server.</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void RandomClicksWithRestarts_LeaveNoErrorNothingStuckAndNoDrift()
    {
        // Restarts every 150 actions: each one checks the main page is reachable and the profile survives signing in again.
        var run = MonkeyRunner.Play(clicks: 600, seed: 7, restartEvery: 150);

        Assert.True(run.Errors + run.Stuck + run.Drift == 0, $"errors={run.Errors} stuck={run.Stuck} drift={run.Drift}\n" + string.Join("\n", run.Problems));
        Assert.Equal(600, run.Clicks);
        Assert.True(run.Screens.Count > 4, "the clicks saw only " + string.Join(", ", run.Screens.Keys));
    }
}
