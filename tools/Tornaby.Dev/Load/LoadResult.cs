using System.Collections.Concurrent;

namespace Tornaby.Dev.Load;

/// <summary>What a load run counted: finished sign-ins, each request's and sign-in's time, the server's processor time.</summary>
public sealed class LoadResult
{
    private long signIns;

    public long SignIns => Interlocked.Read(ref signIns);

    /// <summary>Milliseconds from a request to its answer.</summary>
    public ConcurrentBag<double> Requests { get; } = [];

    /// <summary>Milliseconds from a sign-in to its answer.</summary>
    public ConcurrentBag<double> SignInTimes { get; } = [];

    public ConcurrentQueue<string> Failures { get; } = new();

    public double Seconds { get; set; }

    /// <summary>The server's processor time over the timed part, divided by its length.</summary>
    public double ServerCores { get; set; }

    /// <summary>The machine's load average over the last minute, as the run ended: how busy others kept it.</summary>
    public double MachineLoad { get; set; }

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
