namespace Tornaby.Client.Analytics;

/// <summary>One report as a service took it: the service, the kind of report, its name and its values in order.</summary>
public sealed record AnalyticsEntry(string Service, string Kind, string Name, IReadOnlyList<KeyValuePair<string, string>> Values)
{
    public string? Value(string key)
    {
        foreach (var pair in Values)
        {
            if (pair.Key == key)
            {
                return pair.Value;
            }
        }

        return null;
    }

    public override string ToString()
    {
        var line = Service + " " + Kind + " " + Name;
        foreach (var pair in Values)
        {
            line += " " + pair.Key + "=" + pair.Value;
        }

        return line;
    }
}
