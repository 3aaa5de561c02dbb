using System.Collections;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Tornaby.Dev;

/// <summary>
/// What the C heap holds in use against what it keeps free, and the drawing library's live objects by kind:
/// a heap that grows in use with more live objects is a leak, one that grows free is fragmentation.
/// </summary>
internal static partial class NativeCensus
{
    /// <summary>Megabytes of the main heap in use and free (both zero where the C library cannot say).</summary>
    public static (double InUse, double Free) Heap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return (0, 0);
        }

        try
        {
            var info = mallinfo2();
            const double mb = 1024.0 * 1024.0;
            return ((info.Uordblks + info.Hblkhd) / mb, info.Fordblks / mb);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }

    /// <summary>Live drawing objects by kind, the most numerous first, as "kind count" pairs.</summary>
    public static string DrawingObjects(int kinds)
    {
        var table = typeof(SkiaSharp.SKObject).Assembly.GetType("SkiaSharp.HandleDictionary");
        var field = table?.GetField("instances", BindingFlags.NonPublic | BindingFlags.Static);
        if (field?.GetValue(null) is not IDictionary instances)
        {
            return "unknown";
        }

        var counts = new Dictionary<string, int>();
        var imageBytes = 0L;
        var pictureBytes = 0L;
        lock (instances)
        {
            foreach (var reference in instances.Values)
            {
                if (reference is WeakReference { Target: { } target })
                {
                    var name = target.GetType().Name;
                    counts[name] = counts.GetValueOrDefault(name) + 1;
                    imageBytes += target is SkiaSharp.SKImage { IsTextureBacked: false } image ? image.Info.BytesSize64 : 0;
                    pictureBytes += target is SkiaSharp.SKPicture picture ? picture.ApproximateBytesUsed : 0;
                }
            }
        }

        const double mb = 1024.0 * 1024.0;
        return $"(images {imageBytes / mb:0.0} MB, pictures {pictureBytes / mb:0.0} MB) " + string.Join(' ', counts.OrderByDescending(pair => pair.Value).Take(kinds).Select(pair => $"{pair.Key} {pair.Value}"));
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena;
        public nuint Ordblks;
        public nuint Smblks;
        public nuint Hblks;
        public nuint Hblkhd;
        public nuint Usmblks;
        public nuint Fsmblks;
        public nuint Uordblks;
        public nuint Fordblks;
        public nuint Keepcost;
    }

    [LibraryImport("libc.so.6")]
    private static partial MallInfo2 mallinfo2();
}
