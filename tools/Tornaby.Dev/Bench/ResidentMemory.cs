using System.Diagnostics;
using Tornaby.Desktop;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Sprites;

namespace Tornaby.Dev;

/// <summary>The bench's account of resident memory: the managed heap, the caches and the kernel's map of the process.</summary>
internal static class ResidentMemory
{
    /// <summary>What the resident memory is made of, as far as the process can tell, to the error stream.</summary>
    public static void Holders(WindowHost host)
    {
        var gc = GC.GetGCMemoryInfo();
        const double mb = 1024.0 * 1024.0;
        Console.Error.WriteLine(
            $"managed heap {GC.GetTotalMemory(false) / mb:0} MB (committed {gc.TotalCommittedBytes / mb:0} MB), " +
            $"graphics cache {host.GraphicsCacheBytes / mb:0} MB, sounds {SoundBank.Default.CachedBytes / mb:0} MB, private {Process.GetCurrentProcess().PrivateMemorySize64 / mb:0} MB");
        var begin = Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Console.Error.WriteLine(
            $"after a full collection ({Stopwatch.GetElapsedTime(begin).TotalMilliseconds:0} ms): managed heap {GC.GetTotalMemory(false) / mb:0} MB (committed {GC.GetGCMemoryInfo().TotalCommittedBytes / mb:0} MB), " +
            $"resident {Process.GetCurrentProcess().WorkingSet64 / mb:0} MB");
        Console.Error.WriteLine("held: " + Breakdown(host) + $"; kept pictures {Engine.UI.HeldPicture.KeptBytes / mb:0.0} MB");
        foreach (var (name, kb) in ResidentByMapping().OrderByDescending(pair => pair.Value).Take(10))
        {
            Console.Error.WriteLine($"{kb / 1024.0,8:0.0} MB  {name}");
        }
    }

    /// <summary>The parts of the resident size that can grow with play, in one line.</summary>
    public static string Breakdown(WindowHost host)
    {
        const double mb = 1024.0 * 1024.0;
        var mapped = ResidentByMapping();
        var (inUse, free) = NativeCensus.Heap();
        return $"managed {GC.GetTotalMemory(false) / mb:0} (committed {GC.GetGCMemoryInfo().TotalCommittedBytes / mb:0}), " +
            $"native heap {mapped.GetValueOrDefault("[heap]") / 1024.0:0}, anonymous {mapped.GetValueOrDefault("[anonymous]") / 1024.0:0}, " +
            $"code {mapped.GetValueOrDefault("memfd:doublemapper") / 1024.0:0}, graphics cache {host.GraphicsCacheBytes / mb:0}, drawing cache {SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed() / mb:0}, sounds {SoundBank.Default.CachedBytes / mb:0} MB; " +
            $"files {Files(mapped) / 1024.0:0} ({string.Join(", ", mapped.Where(pair => IsFile(pair.Key)).OrderByDescending(pair => pair.Value).Take(3).Select(pair => $"{pair.Key} {pair.Value / 1024.0:0}"))}); " +
            $"art {Client.Kit.Art.LoadedCount}, library {SpriteLibrary.LoadedCount}, packs open {AssetPacks.Loaded.Count}; collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}; C heap in use {inUse:0.0}, free {free:0.0} MB; drawing objects {NativeCensus.DrawingObjects(8)}";
    }

    // Mapped files (libraries, fonts, the game's own assemblies): their pages grow as more of their code is first run.
    private static long Files(Dictionary<string, long> mapped) => mapped.Where(pair => IsFile(pair.Key)).Sum(pair => pair.Value);

    private static bool IsFile(string name) => !name.StartsWith('[') && !name.StartsWith("memfd:", StringComparison.Ordinal);

    // Resident kilobytes by what is mapped (a file, or the kind of anonymous memory), from the kernel's map list.
    private static Dictionary<string, long> ResidentByMapping()
    {
        var resident = new Dictionary<string, long>();
        const string maps = "/proc/self/smaps";
        if (!File.Exists(maps))
        {
            return resident;
        }

        var name = "";
        foreach (var line in File.ReadLines(maps))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0 && parts[0].Contains('-', StringComparison.Ordinal) && !parts[0].EndsWith(':'))
            {
                name = parts.Length >= 6 ? Path.GetFileName(parts[5]) : "[anonymous]";
            }
            else if (parts is ["Rss:", var kb, "kB"])
            {
                resident[name] = resident.GetValueOrDefault(name) + long.Parse(kb, System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        return resident;
    }
}
