using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.GameData;

/// <summary>
/// The game data shipped in content/gamedata, one JSON document per config name: the values a store holds
/// before the server sends any, and what it plays with when nothing is cached.
/// </summary>
public static class BuiltInGameData
{
    private static readonly Dictionary<string, JSONObject> Loaded = [];
    private static string? folder;

    public static string Folder
    {
        get => folder ??= Path.Combine(StorageFolders.FindContent(), "gamedata");
        set
        {
            folder = value;
            Loaded.Clear();
        }
    }

    /// <summary>The shipped document (a copy the caller may keep); a null document when there is none.</summary>
    public static JSONObject Get(string name)
    {
        if (!Loaded.TryGetValue(name, out var document))
        {
            var path = Path.Combine(Folder, name + ".json");
            document = new JSONObject();
            if (File.Exists(path) && !JSONObject.TryParse(File.ReadAllText(path), out document))
            {
                Strict.Fault("gamedata", $"'{name}.json' is not JSON");
            }

            Loaded[name] = document;
        }

        return document.Copy();
    }
}
