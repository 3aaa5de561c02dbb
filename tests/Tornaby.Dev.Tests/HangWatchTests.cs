/*
 * Parks a thread in a method with a known name, has the hang watch write the stacks of the running
 * process, and looks for that name in the text.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests;

/// <summary>A hang's report shows where each thread waits, so the next one is read, not guessed.</summary>
public sealed class HangWatchTests
{
    [Fact]
    public void The_report_shows_a_blocked_thread_in_the_method_it_waits_in()
    {
        using var release = new ManualResetEventSlim();
        // A background thread cannot keep the test process alive should it never be released.
        var blocked = new Thread(() => WaitsForTheRelease(release)) { IsBackground = true };
        blocked.Start();
        // Start returns before the thread has reached its wait. ThreadState is a set of flags,
        // with Background also set here, so the wait bit is masked out instead of compared for
        // equality.
        while ((blocked.ThreadState & ThreadState.WaitSleepJoin) == 0)
        {
            Thread.Sleep(10);
        }

        try
        {
            var report = new StringWriter();
            HangWatch.WriteStacks(report);
            Assert.Contains(nameof(WaitsForTheRelease), report.ToString(), StringComparison.Ordinal);
            Assert.Contains(nameof(The_report_shows_a_blocked_thread_in_the_method_it_waits_in), report.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            // Runs even when an assertion fails, and joins before the event is disposed at the end
            // of the method, so the thread is never left waiting on a disposed event.
            release.Set();
            blocked.Join();
        }
    }

    /// <summary>
    /// Inlined into the lambda, the method would have no frame of its own and its name could be
    /// missing from the stack.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void WaitsForTheRelease(ManualResetEventSlim release) => release.Wait();
}
