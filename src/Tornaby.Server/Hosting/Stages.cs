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

    public static readonly string[] Names = [Queue, Work, Held, Commit, Batch, Read, Send, Stored, Free];

    private readonly Dictionary<string, StageHistogram> stages = Names.ToDictionary(name => name, _ => new StageHistogram(), StringComparer.Ordinal);

    /// <summary>Counts the time from <paramref name="started"/> (a <see cref="Stopwatch"/> timestamp) to now.</summary>
    public void Since(string stage, long started) => stages[stage].Add(Stopwatch.GetElapsedTime(started));

    public StageHistogram this[string stage] => stages[stage];

    /// <summary>"stages" and each stage's counts, as one line.</summary>
    public string Line()
    {
        var line = new StringBuilder("stages");
        foreach (var name in Names)
        {
            line.Append(' ').Append(name).Append('=').Append(stages[name]);
        }

        return line.ToString();
    }

    /// <summary>Reads a <see cref="Line"/>; null when it is none.</summary>
    public static Dictionary<string, StageHistogram>? Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length == 0 || parts[0] != "stages")
        {
            return null;
        }

        var read = new Dictionary<string, StageHistogram>(StringComparer.Ordinal);
        foreach (var part in parts.Skip(1))
        {
            var equals = part.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0 || StageHistogram.Parse(part[(equals + 1)..]) is not { } histogram)
            {
                return null;
            }

            read[part[..equals]] = histogram;
        }

        return read;
    }
}
