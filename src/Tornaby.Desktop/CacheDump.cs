/*
 * Gathers what Skia reports about the resources in its cache and sums it up as text. During
 * DumpMemoryStatistics the library calls the two overrides with one value at a time, so what is
 * known of a resource builds up in `entries` under its dump name, in whichever order the values
 * come. Describe only reads that state, so it belongs after the dump.
 */
using System.Globalization;
using SkiaSharp;

namespace Tornaby.Desktop;

/// <summary>What the graphics library's cache of textures holds, by kind: for the bench.</summary>
internal sealed class CacheDump() : SKTraceMemoryDump(true, true)
{
    private readonly Dictionary<string, (ulong Size, bool Purgeable, string Kind)> entries = [];

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        var entry = entries.TryGetValue(dumpName, out var known) ? known : (Size: 0UL, Purgeable: false, Kind: "");
        if (valueName == "size")
        {
            entry.Size = value;
        }
        else if (valueName == "purgeable_size")
        {
            entry.Purgeable = value > 0;
        }

        entries[dumpName] = entry;
    }

    protected override void OnDumpStringValue(string dumpName, string valueName, string value)
    {
        var entry = entries.TryGetValue(dumpName, out var known) ? known : (Size: 0UL, Purgeable: false, Kind: "");
        if (valueName is "type" or "category")
        {
            // Both values are kept, joined in order of arrival: "a" and then "b" give "a/b".
            entry.Kind = entry.Kind.Length == 0 ? value : entry.Kind + "/" + value;
        }

        entries[dumpName] = entry;
    }

    public string Describe()
    {
        static string Mb(ulong bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);
        // Sizes are summed as double because LINQ's Sum has no overload for ulong.
        var groups = entries.Values.GroupBy(static e => (e.Kind, e.Purgeable))
            .Select(static g => $"{g.Key.Kind}{(g.Key.Purgeable ? " purgeable" : "")}: {g.Count()} {Mb((ulong)g.Sum(static e => (double)e.Size))} MB"
                + " [" + string.Join(' ', g.OrderByDescending(static e => e.Size).Take(8).Select(static e => Mb(e.Size))) + "]");
        return string.Join("\n    ", groups);
    }
}
