using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tornaby.Server.Hosting;

/// <summary>
/// How long the server's requests spend in each of its stages, for a load run to read: waiting for the writer, its
/// work there, waiting for its batch to commit, the commit's disk sync, reads after the commit and sending.
/// </summary>
public sealed class Stages
{
    /// <summary>A unit of work from its queueing to the writer taking it up.</summary>
    public const string Queue = "queue";

    /// <summary>A unit's work on the writer.</summary>
    public const string Work = "work";

    /// <summary>A unit from the end of its work to its batch on disk: the later units' work, the commit and the sync.</summary>
    public const string Held = "held";

    /// <summary>One batch's commit, up to its log written (the disk sync comes after, on its own thread).</summary>
    public const string Commit = "commit";

    /// <summary>One sync of the log, for every batch committed since the one before.</summary>
    public const string Sync = "sync";

    /// <summary>One copy of the log's pages into the database file, beside the writer.</summary>
    public const string Checkpoint = "checkpoint";

    /// <summary>One batch on the writer, from its first unit to its commit.</summary>
    public const string Batch = "batch";

    /// <summary>A unit's caller from the unit told it was on disk to a thread going on with the request.</summary>
    public const string Resume = "resume";

    /// <summary>A request's reads after its commit.</summary>
    public const string Read = "read";

    /// <summary>Sending what a request produced.</summary>
    public const string Send = "send";

    /// <summary>A request that goes through the writer, from its frame read to its last frame sent.</summary>
    public const string Stored = "stored";

    /// <summary>A request served without the store, from its frame read to its last frame sent.</summary>
    public const string Free = "free";

    /// <summary>A probe's work item from its queueing on the thread pool to a thread starting it: what every socket read and answer waits too.</summary>
    public const string Pool = "pool";

    /// <summary>The writer thread's processor time so far, in milliseconds, in a <see cref="Line"/>.</summary>
    public const string WriterCpu = "writer_cpu_ms";

    /// <summary>The writer thread's time so far ready to run but waiting for a processor, in milliseconds.</summary>
    public const string WriterWaited = "writer_waited_ms";

    /// <summary>How often so far the writer thread gave up its processor to wait (for the disk, a lock), and how often it was pre-empted.</summary>
    public const string WriterBlocked = "writer_blocked";

    public const string WriterPreempted = "writer_preempted";

    /// <summary>One pause of every thread by the collector, as the pool probe saw them go by.</summary>
    public const string Collect = "collect";

    /// <summary>The time so far that the collector stopped every thread of the server, in milliseconds, and its collections.</summary>
    public const string CollectorPaused = "gc_paused_ms";

    public const string Collections = "gc_collections";

    /// <summary>The collections so far that reached the oldest generation, and the megabytes the server has allocated so far.</summary>
    public const string FullCollections = "gc_full";

    public const string Allocated = "allocated_mb";

    /// <summary>The thread pool's threads now (not a count so far).</summary>
    public const string PoolThreads = "pool_threads";

    public static readonly string[] Counters = [WriterCpu, WriterWaited, WriterBlocked, WriterPreempted, CollectorPaused, Collections, FullCollections, Allocated, PoolThreads];

    public static readonly string[] Names = [Queue, Work, Held, Commit, Sync, Checkpoint, Batch, Resume, Read, Send, Stored, Free, Pool, Collect];

    private readonly Dictionary<string, StageHistogram> stages = Names.ToDictionary(name => name, _ => new StageHistogram(), StringComparer.Ordinal);
    private string? writerThread;

    /// <summary>
    /// Queues a work item on the thread pool every millisecond or so, for as long as the process runs, and counts how
    /// long each waited for a thread in <see cref="Pool"/>, and each collection's pauses seen meanwhile in <see cref="Collect"/>,
    /// until disposed.
    /// </summary>
    public IDisposable ProbePool()
    {
        var stop = new Stopping();
        var probe = new Thread(() =>
        {
            var seen = GC.GetGCMemoryInfo(GCKind.Any).Index;
            while (!stop.Stopped)
            {
                Thread.Sleep(1);
                if (GC.GetGCMemoryInfo(GCKind.Any) is { Index: var index } collected && index != seen)
                {
                    // Collections between two looks are counted by the last one's pauses alone.
                    seen = index;
                    foreach (var pause in collected.PauseDurations)
                    {
                        if (pause > TimeSpan.Zero)
                        {
                            stages[Collect].Add(pause);
                        }
                    }
                }

                var queued = Stopwatch.GetTimestamp();
                ThreadPool.UnsafeQueueUserWorkItem(started => Since(Pool, started), queued, preferLocal: false);
            }
        })
        { IsBackground = true, Name = "pool probe" };
        probe.Start();
        return stop;
    }

    /// <summary>Counts the time from <paramref name="started"/> (a <see cref="Stopwatch"/> timestamp) to now.</summary>
    public void Since(string stage, long started) => stages[stage].Add(Stopwatch.GetElapsedTime(started));

    public StageHistogram this[string stage] => stages[stage];

    /// <summary>
    /// Called on the writer's thread as it starts, so its own times can be read: a busy machine stretches the
    /// writer's wall time, not what it costs. Only where the system shows a thread's times (Linux).
    /// </summary>
    public void WriterStarted()
    {
        if (OperatingSystem.IsLinux() && Directory.ResolveLinkTarget("/proc/thread-self", returnFinalTarget: false) is { } thread)
        {
            writerThread = thread.FullName;
        }
    }

    /// <summary>Each of <see cref="Counters"/> as it stands now; -1 for the writer's where they are not known.</summary>
    public Dictionary<string, double> ReadCounters()
    {
        var counters = new Dictionary<string, double>(StringComparer.Ordinal)
        {
            [WriterCpu] = -1,
            [WriterWaited] = -1,
            [WriterBlocked] = -1,
            [WriterPreempted] = -1,
            [CollectorPaused] = GC.GetTotalPauseDuration().TotalMilliseconds,
            [Collections] = GC.CollectionCount(0),
            [FullCollections] = GC.CollectionCount(2),
            [Allocated] = GC.GetTotalAllocatedBytes() / 1e6,
            [PoolThreads] = ThreadPool.ThreadCount,
        };
        try
        {
            if (writerThread is not null)
            {
                // Nanoseconds on a processor, nanoseconds waiting for one, time slices.
                var schedule = File.ReadAllText(Path.Combine(writerThread, "schedstat")).Split(' ');
                counters[WriterCpu] = long.Parse(schedule[0], CultureInfo.InvariantCulture) / 1e6;
                counters[WriterWaited] = long.Parse(schedule[1], CultureInfo.InvariantCulture) / 1e6;
                foreach (var line in File.ReadLines(Path.Combine(writerThread, "status")))
                {
                    if (line.StartsWith("voluntary_ctxt_switches:", StringComparison.Ordinal))
                    {
                        counters[WriterBlocked] = long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim(), CultureInfo.InvariantCulture);
                    }
                    else if (line.StartsWith("nonvoluntary_ctxt_switches:", StringComparison.Ordinal))
                    {
                        counters[WriterPreempted] = long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim(), CultureInfo.InvariantCulture);
                    }
                }
            }
        }
        catch (Exception exception) when (exception is IOException or FormatException or UnauthorizedAccessException or IndexOutOfRangeException)
        {
            // A system without these files: the writer's counters stay unknown.
        }

        return counters;
    }

    /// <summary>"stages", each stage's counts and each counter, as one line.</summary>
    public string Line()
    {
        var line = new StringBuilder("stages");
        foreach (var name in Names)
        {
            line.Append(' ').Append(name).Append('=').Append(stages[name]);
        }

        foreach (var (name, value) in ReadCounters())
        {
            line.Append(CultureInfo.InvariantCulture, $" {name}={value:0.###}");
        }

        return line.ToString();
    }

    /// <summary>Reads a <see cref="Line"/>: each stage's counts and the counters; null when it is none.</summary>
    public static (Dictionary<string, StageHistogram> Stages, Dictionary<string, double> Counters)? Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length == 0 || parts[0] != "stages")
        {
            return null;
        }

        var read = new Dictionary<string, StageHistogram>(StringComparer.Ordinal);
        var counters = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var part in parts.Skip(1))
        {
            var equals = part.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0 && Counters.Contains(part[..equals]))
            {
                counters[part[..equals]] = double.TryParse(part[(equals + 1)..], CultureInfo.InvariantCulture, out var value) ? value : -1;
                continue;
            }

            if (equals <= 0 || StageHistogram.Parse(part[(equals + 1)..]) is not { } histogram)
            {
                return null;
            }

            read[part[..equals]] = histogram;
        }

        return (read, counters);
    }

    /// <summary>Tells a probe's thread to end.</summary>
    private sealed class Stopping : IDisposable
    {
        private volatile bool stopped;

        public bool Stopped => stopped;

        public void Dispose() => stopped = true;
    }
}
