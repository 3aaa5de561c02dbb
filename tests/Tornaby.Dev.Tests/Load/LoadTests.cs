using Tornaby.Dev.Load;

namespace Tornaby.Dev.Tests.Load;

/// <summary>A short load run against a server process of its own: every sign-in and request is answered, and the server's work is counted.</summary>
public sealed class LoadTests
{
    [Fact]
    public async Task AShortRun_SignsInAgainAndAgain_AndTimesEveryAnswer()
    {
        var result = await new LoadRunner(clients: 6, TimeSpan.FromSeconds(3), requestsPerSignIn: 2).RunAsync();

        Assert.Empty(result.Failures);
        Assert.True(result.SignIns >= 6, $"only {result.SignIns} sign-ins");
        Assert.InRange(result.Requests.Count, (2 * result.SignIns) - 12, 2 * result.SignIns);
        Assert.True(result.ServerCores > 0, "the server's processor time was not counted");
    }

    [Theory]
    [InlineData(new double[] { 5, 1, 3, 2, 4 }, 0.5, 3)]
    [InlineData(new double[] { 5, 1, 3, 2, 4 }, 0.99, 5)]
    [InlineData(new double[] { 7 }, 0.99, 7)]
    [InlineData(new double[0], 0.99, 0)]
    public void APercentile_IsTheSmallestTimeThatShareOfTheAnswersKeptWithin(double[] times, double share, double expected) =>
        Assert.Equal(expected, LoadResult.Percentile(times, share));
}
