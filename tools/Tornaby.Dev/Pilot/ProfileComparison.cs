using System.Globalization;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.Pilot;

/// <summary>
/// Lays the profile a client holds beside the one the server sends at the next sign-in and names every
/// field that differs. An absent member, JSON null and an empty or zero value count as the same, as the
/// client reads them alike; countdowns may differ by the seconds that passed between the two readings.
/// </summary>
public static class ProfileComparison
{
    /// <summary>Members that count down (or up) with the clock.</summary>
    public static readonly IReadOnlySet<string> ClockKeys = new HashSet<string>(StringComparer.Ordinal)
    {
        "wait", "timeout", "remainingTime", "elapsedTime", "lastChanceRemainingTime", "remainingAnnounceTime",
        "secondsRemaining", "borrowRefreshSeconds", "rentRefreshSeconds", "relativeEndtimeinSec", "startTime",
        "durationSeconds", "timeInSeconds", "freeSkipTimeInSeconds", "remainingBuyCooldown", "remainingMaxedCooldown",
        "timeSinceCreate", "remainingSecondsToFreeRequest",
    };

    /// <summary>Lists whose order carries no meaning, with the member that identifies an element.</summary>
    public static readonly IReadOnlyDictionary<string, string> ArrayIds = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["heroes"] = "heroID",
        ["chests"] = "slot",
    };

    /// <summary>Each difference as "path: client=… server=…"; empty when the two agree.</summary>
    public static IReadOnlyList<string> Differences(JSONObject client, JSONObject server, double clockSlackSeconds = 3)
    {
        var differences = new List<string>();
        Compare("profile", null, client, server, clockSlackSeconds, differences);
        return differences;
    }

    /// <summary>Whether a line of <see cref="Differences"/> names a member that counts with the clock.</summary>
    public static bool IsClockDifference(string difference)
    {
        var path = difference[..Math.Max(0, difference.IndexOf(':', StringComparison.Ordinal))];
        var last = path[(path.LastIndexOf('.') + 1)..];
        var index = last.IndexOf('[', StringComparison.Ordinal);
        return ClockKeys.Contains(index < 0 ? last : last[..index]);
    }

    /// <summary>Throws with the differing fields listed when the two profiles differ.</summary>
    public static void AssertSame(string clientText, string serverText, double clockSlackSeconds = 3)
    {
        var differences = Differences(JSONObject.Parse(clientText), JSONObject.Parse(serverText), clockSlackSeconds);
        if (differences.Count > 0)
        {
            throw new PilotException($"the client's profile differs from the server's in {differences.Count} field(s):\n  " + string.Join("\n  ", differences));
        }
    }

    private static void Compare(string path, string? key, JSONObject? a, JSONObject? b, double slack, List<string> differences)
    {
        if (IsEmpty(a) && IsEmpty(b))
        {
            return;
        }

        if (a is null || b is null || a.Kind != b.Kind)
        {
            differences.Add($"{path}: client={Show(a)} server={Show(b)}");
            return;
        }

        switch (a.Kind)
        {
            case JsonKind.Object:
                CompareObjects(path, a, b, slack, differences);
                break;
            case JsonKind.Array:
                CompareArrays(path, key, a, b, slack, differences);
                break;
            case JsonKind.Number:
                var allowed = key is not null && ClockKeys.Contains(key) ? slack : 0;
                if (Math.Abs(a.AsDouble - b.AsDouble) > allowed)
                {
                    differences.Add($"{path}: client={Show(a)} server={Show(b)}");
                }

                break;
            default:
                if (a.ValueText != b.ValueText)
                {
                    differences.Add($"{path}: client={Show(a)} server={Show(b)}");
                }

                break;
        }
    }

    private static void CompareObjects(string path, JSONObject a, JSONObject b, double slack, List<string> differences)
    {
        var keys = new List<string>(a.Keys);
        foreach (var key in b.Keys)
        {
            if (!a.HasField(key))
            {
                keys.Add(key);
            }
        }

        foreach (var key in keys)
        {
            Compare($"{path}.{key}", key, a.GetField(key), b.GetField(key), slack, differences);
        }
    }

    private static void CompareArrays(string path, string? key, JSONObject a, JSONObject b, double slack, List<string> differences)
    {
        if (key is not null && ArrayIds.TryGetValue(key, out var id))
        {
            (a, b) = (SortedBy(a, id), SortedBy(b, id));
        }

        for (var i = 0; i < Math.Max(a.Count, b.Count); i++)
        {
            Compare($"{path}[{i.ToString(CultureInfo.InvariantCulture)}]", key, i < a.Count ? a[i] : null, i < b.Count ? b[i] : null, slack, differences);
        }
    }

    /// <summary>The elements in the order of their id, so that two lists of the same things line up.</summary>
    private static JSONObject SortedBy(JSONObject array, string id)
    {
        var elements = new List<JSONObject>(array.Items);
        elements.Sort((x, y) => x.GetDouble(id).CompareTo(y.GetDouble(id)));
        return JSONObject.CreateArray(elements);
    }

    private static bool IsEmpty(JSONObject? node) => node is null || node.Kind switch
    {
        JsonKind.Null => true,
        JsonKind.Bool => !node.AsBool,
        JsonKind.Number => node.AsDouble == 0,
        JsonKind.String => node.AsString!.Length == 0,
        _ => AllEmpty(node),
    };

    // A record or list of nothing but empty values reads as the default a client holds for an absent one.
    private static bool AllEmpty(JSONObject node)
    {
        foreach (var member in node)
        {
            if (!IsEmpty(member))
            {
                return false;
            }
        }

        return true;
    }

    private static string Show(JSONObject? node)
    {
        if (node is null)
        {
            return "(absent)";
        }

        var text = node.Print();
        return text.Length > 120 ? text[..117] + "..." : text;
    }
}
