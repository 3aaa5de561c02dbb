using System.Text.Json.Nodes;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The game's content with every season of its league of one kind, for a server whose pictures or journeys need that
/// kind whatever the day: every entry linked to the shipped one but the league's document, written again with its kind
/// and a version of its own.
/// </summary>
public static class SeasonKindContent
{
    public const int NormalKind = 0;
    public const int CompetitiveKind = 1;

    /// <summary>Makes the folder below <paramref name="parent"/> and returns it; the caller removes it.</summary>
    public static string Make(string shipped, string parent, int kind = CompetitiveKind)
    {
        var folder = Directory.CreateDirectory(Path.Combine(parent, (kind == CompetitiveKind ? "competitive" : "normal") + "-content")).FullName;
        foreach (var entry in Directory.GetFileSystemEntries(shipped))
        {
            var name = Path.GetFileName(entry);
            if (name != "gamedata")
            {
                Link(entry, Path.Combine(folder, name));
            }
        }

        var data = Directory.CreateDirectory(Path.Combine(folder, "gamedata")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(shipped, "gamedata")))
        {
            var target = Path.Combine(data, Path.GetFileName(file));
            if (Path.GetFileName(file) != "EventLeagueConfig.json")
            {
                File.CreateSymbolicLink(target, file);
                continue;
            }

            var league = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            league["eventLeagueType"] = kind;
            league["seasonKinds"] = new JsonArray(kind);
            league["lastModified"] = league["lastModified"]?.GetValue<string>() + "-kind" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
            File.WriteAllText(target, league.ToJsonString());
        }

        return folder;
    }
    private static void Link(string entry, string target)
    {
        if (Directory.Exists(entry))
        {
            Directory.CreateSymbolicLink(target, entry);
        }
        else
        {
            File.CreateSymbolicLink(target, entry);
        }
    }
}
