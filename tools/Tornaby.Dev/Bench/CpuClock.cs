using System.Runtime.InteropServices;

namespace Tornaby.Dev;

/// <summary>
/// Processor time, for frames: the calling thread's own (the game's, which steps and draws) and the whole process's
/// (the drawing driver's threads too), so a frame's cost is seen apart from a busy machine's waits.
/// </summary>
internal static partial class CpuClock
{
    private const int ThreadClock = 3;

    /// <summary>The calling thread's processor time in milliseconds; 0 where the system cannot say.</summary>
    public static double ThreadMilliseconds()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        try
        {
            return clock_gettime(ThreadClock, out var time) == 0 ? (time.Seconds * 1000.0) + (time.Nanoseconds / 1e6) : 0;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>The process's processor time, all threads, in milliseconds.</summary>
    public static double ProcessMilliseconds() => Environment.CpuUsage.TotalTime.TotalMilliseconds;

    [LibraryImport("libc.so.6")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
