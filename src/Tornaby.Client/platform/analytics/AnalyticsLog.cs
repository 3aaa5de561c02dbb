using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Analytics;

/// <summary>
/// Where every analytics service of the game writes: the last reports in memory and in a small file in
/// the data folder that never grows past its bound. No account id or token is written: they are masked.
/// </summary>
public static class AnalyticsLog
{
    public const string FileName = "analytics.log";
    public const int MaxEntries = 1000;
    public const long MaxFileBytes = 256 * 1024;
    public const string Mask = "[hidden]";

    private static readonly LinkedList<AnalyticsEntry> Recent = new();
    private static readonly HashSet<string> Secrets = [];

    /// <summary>The reports kept, oldest first.</summary>
    public static IReadOnlyCollection<AnalyticsEntry> Entries => Recent;

    /// <summary>Raised with each report as it is written.</summary>
    public static event Action<AnalyticsEntry>? Written;

    /// <summary>A value that must never reach the log (a token, an id of an outside service).</summary>
    public static void Hide(string? secret)
    {
        if (!string.IsNullOrEmpty(secret) && secret.Length >= 4)
        {
            Secrets.Add(secret);
        }
    }

    public static void Clear()
    {
        Recent.Clear();
        Secrets.Clear();
    }

    public static void Write(string service, string kind, string name, params (string Key, string Value)[] values)
    {
        var pairs = new KeyValuePair<string, string>[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            pairs[i] = new(values[i].Key, Scrub(values[i].Value));
        }

        var entry = new AnalyticsEntry(service, kind, Scrub(name), pairs);
        Recent.AddLast(entry);
        while (Recent.Count > MaxEntries)
        {
            Recent.RemoveFirst();
        }

        Append(entry);

        Written?.Invoke(entry);
    }

    /// <summary>The file's path in the data folder.</summary>
    public static string FilePath => StorageFolders.Default.PersistentPath(FileName);

    private static string Scrub(string text)
    {
        if (PlayerProfile.UID is { Length: >= 4 } uid)
        {
            text = text.Replace(uid, Mask, StringComparison.Ordinal);
        }

        foreach (var secret in Secrets)
        {
            text = text.Replace(secret, Mask, StringComparison.Ordinal);
        }

        return text;
    }

    private static void Append(AnalyticsEntry entry)
    {
        try
        {
            var path = FilePath;
            var line = entry + "\n";
            if (File.Exists(path) && new FileInfo(path).Length + line.Length > MaxFileBytes)
            {
                // Past its bound the file starts again from the reports still kept in memory.
                var keep = Recent.Skip(Recent.Count / 2).Select(e => e.ToString());
                File.WriteAllText(path, string.Join('\n', keep) + "\n");
                return;
            }

            File.AppendAllText(path, line);
        }
        catch (IOException e)
        {
            Log.Warning("analytics log not written: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning("analytics log not written: " + e.Message);
        }
    }
}
