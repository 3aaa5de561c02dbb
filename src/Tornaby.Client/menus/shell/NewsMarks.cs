using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Menus.Shell;

/// <summary>
/// Seen marks of news items, kept under their own prefix so that a server title can never name
/// another stored value.
/// </summary>
public static class NewsMarks
{
    public const string Prefix = "newsSeen:";

    public static string Key(JSONObject entry) => Prefix + entry.GetString("title") + entry.GetString("date");

    public static bool Seen(JSONObject entry) => Preferences.Default.HasKey(Key(entry));

    public static void MarkSeen(JSONObject entry) => Preferences.Default.SetString(Key(entry), "");
}
