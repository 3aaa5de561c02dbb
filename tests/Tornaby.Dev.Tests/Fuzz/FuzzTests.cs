using Tornaby.Dev.Fuzz;

namespace Tornaby.Dev.Tests.Fuzz;

/// <summary>A short run of the fuzz tool: spoilt frames and requests leave the server up and every account whole.</summary>
public sealed class FuzzTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task SpoiltFramesAndRequests_LeaveTheServerAnsweringAndEveryAccountWhole(int seed)
    {
        var result = await new FuzzRunner(frames: 1500, seed: seed, players: 3).RunAsync();

        Assert.Empty(result.Failures);
        Assert.Equal(1500, result.FramesSent);
    }
}
