using Tornaby.Dev.Fuzz;

namespace Tornaby.Dev.Tests.Fuzz;

/// <summary>A short run of spoilt pushes at a signed-in client: no fault, the link still answers, the held and stored profiles untouched.</summary>
public sealed class PushFuzzTests
{
    [Fact]
    public void SpoiltPushesOfEveryEventTheMenuAndTheBattleHear_LeaveNoFaultAndTheProfileWhole()
    {
        var run = new PushFuzzRunner(perEvent: 25, seed: 3).Run();

        Assert.Empty(run.Failures);
        Assert.True(run.Events > 20, $"only {run.Events} events heard");
        Assert.Equal(run.Events * 25, run.Pushes);
    }
}
