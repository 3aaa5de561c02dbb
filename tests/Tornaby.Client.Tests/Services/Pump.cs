using System.Diagnostics;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Services;

internal static class Pump
{
    /// <summary>
    /// Steps frames until <paramref name="done"/> holds; background results need real time too. The budget is real
    /// time and only bounds a failing test, so it is wide enough for a busy machine; <paramref name="state"/> tells
    /// what was seen when it runs out.
    /// </summary>
    public static void Until(Func<bool> done, double seconds = 30, Func<string>? state = null)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 1; !done(); frame++)
        {
            if (clock.Elapsed.TotalSeconds >= seconds)
            {
                // A starved worker pool holds every download's answer back: the pool's figures tell it from a fault.
                Assert.Fail($"timed out after {frame} frames{(state is null ? "" : ": " + state())}; "
                    + $"{ThreadPool.ThreadCount} pool threads, {ThreadPool.PendingWorkItemCount} work items waiting");
            }

            Frames.Step();
            if (frame % 8 == 0)
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>Steps frames for a stretch of game time.</summary>
    public static void For(float seconds) => Frames.Step((int)MathF.Ceiling(seconds / Time.FixedFrame));
}
