/*
 * Drives Rounds by hand through RunOnce, with an infinite period so that no timed round
 * interferes. One test lets a round throw, the other disposes while a round is running on another
 * thread.
 */
namespace Tornaby.Server.Tests;

public sealed class RoundsTests
{
    [Fact]
    public void AFailingRoundIsLogged_AndTheNextOneRuns()
    {
        var log = new List<string>();
        var runs = 0;
        using var rounds = new Rounds("test", Timeout.InfiniteTimeSpan, () =>
        {
            if (++runs == 1)
            {
                throw new InvalidDataException("the first fails");
            }
        }, line => log.Add(line));

        rounds.RunOnce();
        rounds.RunOnce();

        Assert.Equal(2, runs);
        // One line for two rounds: the failure is logged with its type and message, and the good
        // round logs nothing.
        Assert.Equal(["test round failed: InvalidDataException: the first fails"], log);
    }

    [Fact]
    public async Task DisposingWaitsForTheRoundUnderWay_AndNoneRunsAfter()
    {
        using var started = new ManualResetEventSlim();
        var ended = false;
        var runs = 0;
        var rounds = new Rounds("test", Timeout.InfiniteTimeSpan, () =>
        {
            runs++;
            started.Set();
            // Keeps the round busy while Dispose is called; otherwise it might already be over and
            // prove nothing.
            Thread.Sleep(300);
            ended = true;
        }, _ => { });
        var under = Task.Run(rounds.RunOnce);
        // Without this wait Dispose could come before the round had begun.
        started.Wait();

        rounds.Dispose();

        Assert.True(ended, "the round under way finished before the rounds stopped");
        rounds.RunOnce();
        Assert.Equal(1, runs);
        await under;
    }
}
