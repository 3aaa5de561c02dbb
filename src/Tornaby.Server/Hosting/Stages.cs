using System.Diagnostics;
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

    /// <summary>A unit from the end of its work to its batch's commit: the later units' work and the sync.</summary>
    public const string Held = "held";

    /// <summary>One batch's commit, its disk sync included.</summary>
    public const string Commit = "commit";

    /// <summary>One batch on the writer, from its first unit to its commit.</summary>
    public const string Batch = "batch";

    /// <summary>A request's reads after its commit.</summary>
    public const string Read = "read";

    /// <summary>Sending what a request produced.</summary>
    public const string Send = "send";

    /// <summary>A request that goes through the writer, from its frame read to its last frame sent.</summary>
    public const string Stored = "stored";

    /// <summary>A request served without the store, from its frame read to its last frame sent.</summary>
    public const string Free = "free";

    /// <summary>The writer thread's processor time so far, in milliseconds, in a <see cref="Line"/>.</summary>
    public const string WriterCpu = "writer_cpu_ms";

    public static readonly string[] Names = [Queue, Work, Held, Commit, Batch, Read, Send, Stored, Free];

    private readonly Dictionary<string, StageHistogram> stages = Names.ToDictionary(name => name, _ => new StageHistogram(), StringComparer.Ordinal);
    private string? writerStat;

    /// <summary>Counts the time from <paramref name="started"/> (a <see cref="Stopwatch"/> timestamp) to now.</summary>
    public void Since(string stage, long started) => stages[stage].Add(Stopwatch.GetElapsedTime(started));

    public StageHistogram this[string stage] => stages[stage];

    /// <summary>
    /// Called on the writer's thread as it starts, so its processor time can be read: a busy machine stretches the
    /// writer's wall time, not what it costs. Only where the system shows a thread's time (Linux).
    /// </summary>
    public void WriterStarted()
    {
        if (OperatingSystem.IsLinux() && Directory.ResolveLinkTarget("/proc/thread-self", returnFinalTarget: false) is { } thread)
        {
            writerStat = Path.Combine(thread.FullName, "stat");
        }
    }

    /// <summary>The processor time the writer's thread has used, in milliseconds; -1 where it is not known.</summary>
    public double WriterCpuMilliseconds()
    {
        try
        {
            // After the name in brackets: state is the 3rd field, user and system time the 14th and 15th, in ticks of 1/100 s.
            var text = writerStat is null ? null : File.ReadAllText(writerStat);
            var fields = text?[(text.LastIndexOf(')') + 2)..].Split(' ');
            return fields is { Length: > 13 }
                ? (long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture)) * 10.0
                : -1;
        }
        catch (Exception exception) when (exception is IOException or FormatException or UnauthorizedAccessException)
        {
            return -1;
        }
    }

    /// <summary>"stages" and each stage's counts, as one line.</summary>
    public string Line()
    {
        var line = new StringBuilder("stages");
        foreach (var name in Names)
        {
            line.Append(' ').Append(name).Append('=').Append(stages[name]);
        }

        line.Append(System.Globalization.CultureInfo.InvariantCulture, $" {WriterCpu}={WriterCpuMilliseconds():0}");

        return line.ToString();
    }

    /// <summary>Reads a <see cref="Line"/>: each stage's counts and the writer's processor time; null when it is none.</summary>
    public static (Dictionary<string, StageHistogram> Stages, double WriterCpu)? Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length == 0 || parts[0] != "stages")
        {
            return null;
        }

        var read = new Dictionary<string, StageHistogram>(StringComparer.Ordinal);
        var cpu = -1.0;
        foreach (var part in parts.Skip(1))
        {
            var equals = part.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0 && part[..equals] == WriterCpu)
            {
                cpu = double.TryParse(part[(equals + 1)..], System.Globalization.CultureInfo.InvariantCulture, out var ms) ? ms : -1;
                continue;
            }

            if (equals <= 0 || StageHistogram.Parse(part[(equals + 1)..]) is not { } histogram)
            {
                return null;
            }

            read[part[..equals]] = histogram;
        }

        return (read, cpu);
    }
}
