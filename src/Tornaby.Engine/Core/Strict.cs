namespace Tornaby.Engine.Core;

/// <summary>
/// Strict under test, forgiving in play. Content faults (a missing text key, picture, sound or template,
/// an undeclared trigger, a label that does not fit, a caught exception) call <see cref="Fault"/>:
/// in play that is a log line and a fallback; in strict mode it is recorded and fails the run.
/// </summary>
public static class Strict
{
    private static readonly List<string> RecordedFaults = [];
    private static readonly Lock Gate = new();

    public static bool Enabled { get; set; }

    /// <summary>When set, faults throw at once instead of being collected.</summary>
    public static bool ThrowAtOnce { get; set; }

    public static IReadOnlyList<string> Faults
    {
        get
        {
            lock (Gate)
            {
                return [.. RecordedFaults];
            }
        }
    }

    public static void Fault(string kind, string detail)
    {
        var text = $"{kind}: {detail}";
        if (!Enabled)
        {
            Log.Warning(text);
            return;
        }

        lock (Gate)
        {
            RecordedFaults.Add(text);
        }

        if (ThrowAtOnce)
        {
            throw new StrictFaultException(text);
        }
    }

    internal static void Caught(Exception exception, string context)
    {
        if (Enabled && exception is not StrictFaultException)
        {
            lock (Gate)
            {
                RecordedFaults.Add($"exception: {context}: {exception.GetType().Name}: {exception.Message}");
            }
        }
    }

    public static void Clear()
    {
        lock (Gate)
        {
            RecordedFaults.Clear();
        }
    }
}

public sealed class StrictFaultException(string message) : Exception(message);
