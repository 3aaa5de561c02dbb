using System.Diagnostics.Tracing;
using System.Globalization;

namespace Tornaby.Dev;

/// <summary>
/// Samples which types the process allocates while it is listening, from the runtime's allocation ticks
/// (one about every 100 KB), so a bench can say where an idle frame's bytes go.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const int AllocationTick = 10;
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, long> bytesByType = [];
    private volatile bool listening;

    public void Start() => listening = true;

    public void Stop() => listening = false;

    /// <summary>The sampled types, most bytes first, one "bytes type" line each.</summary>
    public IEnumerable<string> Top(int count)
    {
        lock (bytesByType)
        {
            return [.. bytesByType.OrderByDescending(pair => pair.Value).Take(count)
                .Select(pair => pair.Value.ToString(CultureInfo.InvariantCulture).PadLeft(10) + "  " + pair.Key)];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (!listening || data.EventId != AllocationTick || data.Payload is null || data.PayloadNames is null)
        {
            return;
        }

        var type = data.PayloadNames.IndexOf("TypeName") is var t and >= 0 ? data.Payload[t] as string ?? "?" : "?";
        var amount = data.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(data.Payload[a], CultureInfo.InvariantCulture) : 0;
        lock (bytesByType)
        {
            bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
        }
    }
}
