using System.Collections.Concurrent;

namespace Tornaby.Dev.Load;

/// <summary>What a load run counted: finished sign-ins, each request's and sign-in's time, the server's processor time.</summary>
public sealed class LoadResult
{
    private long signIns;

    public long SignIns => Interlocked.Read(ref signIns);

    /// <summary>Milliseconds from a request to its answer.</summary>
    public ConcurrentBag<double> Requests { get; } = [];

    /// <summary>Milliseconds from a time check, which the server answers without its store, to its answer.</summary>
    public ConcurrentBag<double> TimeChecks { get; } = [];

    /// <summary>Milliseconds from a quest book request, which goes through the server's writer, to its answer.</summary>
    public ConcurrentBag<double> QuestBooks { get; } = [];

    /// <summary>Milliseconds from a sign-in to its answer.</summary>
    public ConcurrentBag<double> SignInTimes { get; } = [];

    /// <summary>Milliseconds this process woke a sleeping task late, sampled while the clients ran.</summary>
    public ConcurrentBag<double> ClientLags { get; } = [];

    /// <summary>How long a work item queued on this process's thread pool waited for a thread, sampled while the clients ran.</summary>
    public Tornaby.Server.Hosting.StageHistogram ClientPool { get; } = new();

    public ConcurrentQueue<string> Failures { get; } = new();

    public double Seconds { get; set; }

    /// <summary>The server's processor time over the timed part, divided by its length.</summary>
    public double ServerCores { get; set; }

    /// <summary>The clients' own processor time (this process) over the timed part, divided by its length.</summary>
    public double ClientCores { get; set; }

    /// <summary>The machine's load average over the last minute, as the run ended: how busy others kept it.</summary>
    public double MachineLoad { get; set; }

    /// <summary>What the server counted of its own stages over the timed part.</summary>
    public Dictionary<string, Tornaby.Server.Hosting.StageHistogram> Stages { get; set; } = [];

    /// <summary>The server's processor time, in milliseconds, per request it served (sign-ins included).</summary>
    public double ServerCpuPerRequest { get; set; }

    /// <summary>The writer thread's processor time, in milliseconds, per unit of work; -1 where it is not known.</summary>
    public double WriterCpuPerUnit { get; set; }

    /// <summary>The writer thread's time ready to run but waiting for a processor, in milliseconds per unit; -1 where it is not known.</summary>
    public double WriterWaitedPerUnit { get; set; }

    /// <summary>How often a batch's thread gave up its processor to wait (the disk, a lock), and how often it was pre-empted; -1 where not known.</summary>
    public double WriterBlockedPerBatch { get; set; }

    public double WriterPreemptedPerBatch { get; set; }

    /// <summary>The share of the timed part that the server's collector stopped all its threads, and its collections a second.</summary>
    public double CollectorPaused { get; set; }

    public double CollectionsPerSecond { get; set; }

    /// <summary>The server's thread pool threads as the run ended.</summary>
    public double PoolThreads { get; set; }

    /// <summary>The collections of the timed part that reached the oldest generation.</summary>
    public double FullCollections { get; set; }

    /// <summary>The kilobytes the server allocated per request it served (sign-ins included).</summary>
    public double AllocatedPerRequest { get; set; }

    /// <summary>The share of the timed part the server's writer spent on batches.</summary>
    public double WriterBusy { get; set; }

    public void SignedIn(double milliseconds)
    {
        Interlocked.Increment(ref signIns);
        SignInTimes.Add(milliseconds);
    }

    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
    }
}
