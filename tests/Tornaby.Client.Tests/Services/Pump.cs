using System.Diagnostics;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Services;

internal static class Pump
{
    /// <summary>Steps frames until <paramref name="done"/> holds; background results need real time too.</summary>
    public static void Until(Func<bool> done, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 1; !done(); frame++)
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "timed out");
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
