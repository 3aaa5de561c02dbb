/*
 * Measures frames by difference: Begin reads a set of running counters, End reads them again after
 * the frame and stores what changed as one row, and Print writes means, percentiles and the
 * slowest rows to the error stream. Begin and End must come in pairs around each frame, on the
 * thread that runs it, with an index below the frame count given at construction. While
 * GameBench.CountCalls is on, graphics calls are recorded beside the rows in arrays under the same
 * index, and PrintCalls reports them.
 */
using System.Diagnostics;
using System.Globalization;
using Tornaby.Desktop;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Dev;

/// <summary>
/// Where each measured frame's time went, and what happened in it: collections, pictures kept, art rasterised (vector sprites of the engine and the kit),
/// labels laid out, layers and items drawn; the slowest frames are listed, for finding what makes a spike.
/// </summary>
internal sealed class FrameLog(WindowHost host, int frames)
{
    private readonly Row[] rows = new Row[frames];
    private Row before;
    private long began;
    /// <summary>
    /// An entry stays null until End fills it with call counting on; PrintCalls tells recorded
    /// frames by that.
    /// </summary>
    private readonly long[][] callCounts = new long[frames][];
    private readonly double[][] callMs = new double[frames][];
    private readonly double[] swapMs = new double[frames];
    private readonly long[] texels = new long[frames];
    private long[] countsBefore = [];
    private double[] msBefore = [];
    private double swapBefore;
    private long texelsBefore;

    /// <summary>
    /// Asked once at the end of each frame, after its total time has been read, so its own cost
    /// stays out of that total; without it the column shows 0.
    /// </summary>
    public Func<int>? Extra { get; init; }

    public string ExtraName { get; init; } = "extra";

    /// <summary>The process's processor time a frame (the drawing driver's threads too), on average.</summary>
    public double ProcessCpu => rows.Average(static r => r.Cpu);

    /// <summary>The game thread's processor time a frame, on average.</summary>
    public double MainCpu => rows.Average(static r => r.Main);

    /// <summary>
    /// These counters run on for the whole process, so their values at construction are kept and
    /// Print subtracts them.
    /// </summary>
    private readonly long shownAtStart = HeldPicture.Shown;
    private readonly long missedAtStart = HeldPicture.Missed;
    private readonly long treesShownAtStart = HeldTree.Shown;
    private readonly long treesMissedAtStart = HeldTree.Missed;
    private readonly long treesMadeAtStart = HeldTree.Made;
    private readonly long partsAtStart = RenderPipeline.PartsMade;

    /// <summary>
    /// Counted from zero by calls to Begin while call counting is on, not by the index given to
    /// End.
    /// </summary>
    private static readonly int[] TraceFrames = [93, 120, 121];
    private int begun;

    public void Begin()
    {
        before = Now();
        if (GameBench.CountCalls)
        {
            GlCalls.Trace = TraceFrames.Contains(begun++) ? [] : null;
            countsBefore = GlCalls.Counts;
            msBefore = GlCalls.Milliseconds;
            swapBefore = host.SwapMilliseconds;
            texelsBefore = GlCalls.TexelsUploaded;
        }

        // Read last, so that taking the snapshots above is not counted in the frame's total.
        began = Stopwatch.GetTimestamp();
    }

    public void End(int index, double step)
    {
        // Read before the bookkeeping below, whose processor time and allocations would otherwise
        // land in the row.
        var now = Now();
        if (GameBench.CountCalls)
        {
            var counts = GlCalls.Counts;
            var ms = GlCalls.Milliseconds;
            // Entry i of both readings is the same kind of call. Counting must not be switched on
            // between Begin and End, as the earlier reading would still be empty here.
            callCounts[index] = counts.Select((c, i) => c - countsBefore[i]).ToArray();
            callMs[index] = ms.Select((m, i) => m - msBefore[i]).ToArray();
            swapMs[index] = host.SwapMilliseconds - swapBefore;
            texels[index] = GlCalls.TexelsUploaded - texelsBefore;
            if (GlCalls.Trace is { } trace)
            {
                Console.Error.WriteLine($"frame {index} calls (graphics cache {host.GraphicsCacheBytes / 1048576.0:0.0} MB, kept pictures {HeldPicture.KeptBytes / 1048576.0:0.0} MB:\n    {host.DescribeGraphicsCache()}):\n  " + string.Join("\n  ", trace));
                GlCalls.Trace = null;
            }
        }

        // Minus handles the running counters; the values set here already belong to this one
        // frame, and Now leaves them at zero.
        rows[index] = now.Minus(before) with
        {
            Total = Stopwatch.GetElapsedTime(began).TotalMilliseconds,
            Step = step,
            Items = RenderPipeline.LastItemCount,
            Layers = RenderPipeline.LastLayerCount,
            Extra = Extra?.Invoke() ?? 0,
            Index = index,
        };
    }

    public void Print(string title, int slowest)
    {
        Console.Error.WriteLine($"{title}: bodies shown from kept pictures {HeldPicture.Shown - shownAtStart}, drawn shape by shape {HeldPicture.Missed - missedAtStart}; "
            + $"trees shown as kept pictures {HeldTree.Shown - treesShownAtStart}, drawn live {HeldTree.Missed - treesMissedAtStart}, "
            + $"made {HeldTree.Made - treesMadeAtStart} (of them in part {RenderPipeline.PartsMade - partsAtStart})");
        static string F(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
        var all = rows.ToArray();
        Console.Error.WriteLine($"{title}: per frame  total cpu main step present gc0/1/2 held trees art layouts layers items {ExtraName}");
        // Times, layers and items are averaged, but collections and art counts are summed: 3
        // collections over 600 frames would average to 0.0 at one decimal.
        Console.Error.WriteLine($"  mean      {F(all.Average(r => r.Total))} {F(all.Average(r => r.Cpu))} {F(all.Average(r => r.Main))} {F(all.Average(r => r.Step))} {F(all.Average(r => r.Present))}  "
            + $"{all.Sum(r => r.Gen0)}/{all.Sum(r => r.Gen1)}/{all.Sum(r => r.Gen2)} {all.Sum(r => r.Held)} {all.Sum(r => r.Trees)} {all.Sum(r => r.Svg)} {all.Sum(r => r.Layouts)} {F(all.Average(r => r.Layers))} {F(all.Average(r => r.Items))} {F(all.Average(r => r.Extra))}  (sums over {all.Length} frames)");
        Console.Error.WriteLine($"  cpu p50 {F(Pick(all, r => r.Cpu, 0.5))} p99 {F(Pick(all, r => r.Cpu, 0.99))}, main p50 {F(Pick(all, r => r.Main, 0.5))} p99 {F(Pick(all, r => r.Main, 0.99))}");
        foreach (var r in all.OrderByDescending(r => r.Total).Take(slowest))
        {
            Console.Error.WriteLine($"  #{r.Index,-4} {F(r.Total)} {F(r.Cpu)} {F(r.Main)} {F(r.Step)} {F(r.Present)}  {r.Gen0}/{r.Gen1}/{r.Gen2} {r.Held} {r.Trees} {r.Svg} {r.Layouts} {r.Layers} {r.Items} {r.Extra} {r.Bytes}B");
        }

        if (GameBench.CountCalls)
        {
            PrintCalls(title, all, slowest);
        }
    }

    // Graphics calls a frame: count/milliseconds of each kind, the swap's milliseconds, pixels uploaded.
    private void PrintCalls(string title, Row[] all, int slowest)
    {
        static string F(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
        var measured = Enumerable.Range(0, all.Length).Where(i => callCounts[i] is not null).ToArray();
        // Average throws on an empty sequence, so nothing is printed when no frame was recorded.
        if (measured.Length == 0)
        {
            return;
        }

        // Takes the figures as functions of the kind's position in GlCalls.Names, so the mean and
        // the single frames share one layout.
        string Line(Func<int, long> count, Func<int, double> ms) =>
            string.Join(' ', GlCalls.Names.Select((name, k) => $"{name} {count(k)}/{F(ms(k))}"));
        Console.Error.WriteLine($"{title}: graphics calls a frame (count/ms), the swap's ms, pixels uploaded");
        Console.Error.WriteLine($"  mean      {Line(k => (long)Math.Round(measured.Average(i => callCounts[i][k])), k => measured.Average(i => callMs[i][k]))} swap {F(measured.Average(i => swapMs[i]))} up {measured.Average(i => texels[i]):0}");
        foreach (var r in all.OrderByDescending(r => r.Total).Take(slowest).Where(r => callCounts[r.Index] is not null))
        {
            // The rows are sorted by time here, so the index stored in the row leads back to its
            // entries in the call arrays.
            var i = r.Index;
            Console.Error.WriteLine($"  #{i,-4} {Line(k => callCounts[i][k], k => callMs[i][k])} swap {F(swapMs[i])} up {texels[i]}");
        }
    }

    /// <summary>
    /// The value at the given share of the sorted rows: of 50 rows, 0.99 gives 49.5, cut to
    /// position 49, the last. The Min keeps a share of 1 inside the array.
    /// </summary>
    private static double Pick(Row[] all, Func<Row, double> of, double share)
    {
        var sorted = all.Select(of).Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }

    /// <summary>
    /// Arguments go by position, with zeros where End fills in the value. A collection also counts
    /// for the generations below it, so a single full one shows as 1/1/1.
    /// </summary>
    private Row Now() => new(0, 0, CpuClock.ProcessMilliseconds(), CpuClock.ThreadMilliseconds(), host.PresentMilliseconds, GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
        HeldPicture.Made, SvgSprite.TotalRasterCount + (int)Client.Kit.ArtSprite.TotalRasterCount, Text.Layouts, GC.GetAllocatedBytesForCurrentThread(), 0, 0, 0, 0, HeldTree.Made);

    private readonly record struct Row(double Total, double Step, double Cpu, double Main, double Present, int Gen0, int Gen1, int Gen2, long Held, int Svg, long Layouts, long Bytes, int Layers, int Items, int Extra, int Index, long Trees)
    {
        /// <summary>
        /// Subtracts the running counters only: 12 collections before and 14 after leave 2. A new
        /// counter read in Now needs its line here, or rows would show its running total.
        /// </summary>
        public Row Minus(Row b) => this with
        {
            Cpu = Cpu - b.Cpu,
            Main = Main - b.Main,
            Present = Present - b.Present,
            Gen0 = Gen0 - b.Gen0,
            Gen1 = Gen1 - b.Gen1,
            Gen2 = Gen2 - b.Gen2,
            Held = Held - b.Held,
            Trees = Trees - b.Trees,
            Svg = Svg - b.Svg,
            Layouts = Layouts - b.Layouts,
            Bytes = Bytes - b.Bytes,
        };
    }
}
