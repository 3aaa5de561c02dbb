using Tornaby.Dev.Fuzz;

namespace Tornaby.Dev.Tests.Fuzz;

/// <summary>
/// A short run of the fuzz tool: spoilt frames and requests, a battle room's among them, leave the server up
/// and every account whole by the server's own rules. The seeds pick a mode with picks and one without.
/// </summary>
public sealed class FuzzTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public async Task SpoiltFramesAndRequests_LeaveTheServerAnsweringAndEveryAccountWhole(int seed)
    {
        var result = await new FuzzRunner(frames: 1500, seed: seed, players: 3).RunAsync();

        Assert.Empty(result.Failures);
        Assert.Equal(1500, result.FramesSent);
        Assert.True(result.RoomsJoined > 0, "no link was put in a battle room");
    }
}
