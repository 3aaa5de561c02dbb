using System.Globalization;
using System.Text;

namespace Tornaby.Server.Hosting;

/// <summary>
/// Durations counted by bucket, four buckets to a doubling from a microsecond up, so a percentile is known to within
/// a fifth; counted from any thread without a lock, and written as one token that a later copy can be taken from.
/// </summary>
public sealed class StageHistogram
{
    private const int Buckets = 128;
    private const double PerDoubling = 4;

    private readonly long[] counts = new long[Buckets];
    private long total;
    private long sumMicroseconds;

    public long Count => Interlocked.Read(ref total);

    /// <summary>The mean duration in milliseconds; 0 when none was counted.</summary>
    public double MeanMilliseconds => Count == 0 ? 0 : Interlocked.Read(ref sumMicroseconds) / 1000.0 / Count;

    public double SumMilliseconds => Interlocked.Read(ref sumMicroseconds) / 1000.0;

    public void Add(TimeSpan duration)
    {
        var micro = Math.Max(0, (long)(duration.Ticks / 10.0));
        var bucket = (int)Math.Min(Buckets - 1, Math.Floor(PerDoubling * Math.Log2(micro + 1)));
        Interlocked.Increment(ref counts[bucket]);
        Interlocked.Add(ref sumMicroseconds, micro);
        Interlocked.Increment(ref total);
    }

    /// <summary>The duration in milliseconds that the share of counted ones kept within (a bucket's upper edge); 0 when none was counted.</summary>
    public double Percentile(double share)
    {
        var count = Count;
        if (count == 0)
        {
            return 0;
        }

        var wanted = Math.Max(1, (long)Math.Ceiling(share * count));
        var seen = 0L;
        for (var bucket = 0; bucket < Buckets; bucket++)
        {
            seen += Interlocked.Read(ref counts[bucket]);
            if (seen >= wanted)
            {
                return (Math.Pow(2, (bucket + 1) / PerDoubling) - 1) / 1000.0;
            }
        }

        return (Math.Pow(2, Buckets / PerDoubling) - 1) / 1000.0;
    }

    /// <summary>What was counted since <paramref name="earlier"/>, a copy of this one taken before.</summary>
    public StageHistogram Since(StageHistogram? earlier)
    {
        var since = new StageHistogram { total = Count - (earlier?.Count ?? 0), sumMicroseconds = Interlocked.Read(ref sumMicroseconds) - (earlier?.sumMicroseconds ?? 0) };
        for (var bucket = 0; bucket < Buckets; bucket++)
        {
            since.counts[bucket] = Interlocked.Read(ref counts[bucket]) - (earlier?.counts[bucket] ?? 0);
        }

        return since;
    }

    /// <summary>count:sum of microseconds:bucket*count,... with the empty buckets left out.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{Count}:{Interlocked.Read(ref sumMicroseconds)}:");
        var first = true;
        for (var bucket = 0; bucket < Buckets; bucket++)
        {
            var count = Interlocked.Read(ref counts[bucket]);
            if (count > 0)
            {
                text.Append(first ? "" : ",").Append(CultureInfo.InvariantCulture, $"{bucket}*{count}");
                first = false;
            }
        }

        return text.ToString();
    }

    /// <summary>Reads what <see cref="ToString"/> wrote; null when it does not read.</summary>
    public static StageHistogram? Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length != 3 || !long.TryParse(parts[0], CultureInfo.InvariantCulture, out var count) || !long.TryParse(parts[1], CultureInfo.InvariantCulture, out var sum))
        {
            return null;
        }

        var histogram = new StageHistogram { total = count, sumMicroseconds = sum };
        foreach (var entry in parts[2].Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = entry.Split('*');
            if (pair.Length != 2 || !int.TryParse(pair[0], CultureInfo.InvariantCulture, out var bucket) || bucket is < 0 or >= Buckets
                || !long.TryParse(pair[1], CultureInfo.InvariantCulture, out var inBucket))
            {
                return null;
            }

            histogram.counts[bucket] = inBucket;
        }

        return histogram;
    }
}
