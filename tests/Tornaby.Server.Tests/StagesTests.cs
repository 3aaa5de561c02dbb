/*
 * Checks the stage timings of a Stages object without starting a server. One test writes the
 * counts out as a line, parses it and measures what was added since an earlier line; the other
 * lets the pool probe run in the live process.
 */
using Tornaby.Server.Hosting;

namespace Tornaby.Server.Tests;

public sealed class StagesTests
{
    [Fact]
    public void A_stage_line_read_back_gives_what_was_counted_since_an_earlier_line_to_within_a_fifth()
    {
        var stages = new Stages();
        // This sample precedes the earlier line, so Since must drop it; left in, the mean would be
        // 5550 / 101, near 55.
        stages[Stages.Queue].Add(TimeSpan.FromMilliseconds(500));
        var earlier = Stages.Parse(stages.Line())!.Value.Stages;
        foreach (var milliseconds in Enumerable.Range(1, 100))
        {
            stages[Stages.Queue].Add(TimeSpan.FromMilliseconds(milliseconds));
        }

        var since = Stages.Parse(stages.Line())!.Value.Stages[Stages.Queue].Since(earlier[Stages.Queue]);

        Assert.Equal(100, since.Count);
        Assert.Equal(50.5, since.MeanMilliseconds, 3);
        // Percentiles may read up to a fifth high: 99 × 1.2 = 118.8, hence 119.
        Assert.InRange(since.Percentile(0.50), 50, 60);
        Assert.InRange(since.Percentile(0.99), 99, 119);
        Assert.Equal(0, new StageHistogram().Percentile(0.99));
        Assert.Null(Stages.Parse("listening 127.0.0.1:1 sha256=AB"));
        Assert.All(Stages.Counters, counter => Assert.True(Stages.Parse(stages.Line())!.Value.Counters.ContainsKey(counter), counter));
    }

    [Fact]
    public void The_pool_probe_counts_work_items_waiting_for_a_thread_and_the_collections_it_sees()
    {
        var stages = new Stages();
        using var probing = stages.ProbePool();
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while ((stages[Stages.Pool].Count < 5 || stages[Stages.Collect].Count == 0) && patience.Elapsed < TimeSpan.FromSeconds(10))
        {
            // A forced collection gives the probe a pause to count.
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            Thread.Sleep(20);
        }

        Assert.True(stages[Stages.Pool].Count >= 5, $"{stages[Stages.Pool].Count} probes counted");
        Assert.True(stages[Stages.Collect].Count > 0, "no collection's pause was counted");
    }
}
