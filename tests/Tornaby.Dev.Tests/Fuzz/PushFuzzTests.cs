using Tornaby.Dev.Fuzz;

namespace Tornaby.Dev.Tests.Fuzz;

/// <summary>A short run of spoilt pushes at a signed-in client: no fault, the link still answers, the stored profile untouched.</summary>
public sealed class PushFuzzTests
{
    [Fact]
    public void SpoiltPushesOfEveryEventTheMenuHears_LeaveNoFaultAndTheProfileWhole()
    {
        var run = new PushFuzzRunner(perEvent: 25, seed: 3).Run();

        Assert.Empty(run.Failures);
        Assert.True(run.Events > 5, $"only {run.Events} events heard");
        Assert.Equal(run.Events * 25, run.Pushes);
    }
}
