using System.Security.Cryptography;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;
using Tornaby.Rules;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The downloadable arena packs: one for every arena after the first, each holding the arena's backdrop and a
/// template of the same name that puts it on stage with its greeting. The server hosts them from content/packs.
/// </summary>
public static class ArenaPacks
{
    /// <summary>Arenas download after the text tables and before the skins.</summary>
    public const int DownloadPriority = 3;

    public const string BackdropEntry = "backdrop";

    /// <summary>Each pack's id, version (from its picture, so it changes exactly when the art does) and file.</summary>
    public static IReadOnlyList<(int Arena, string Id, uint Version, byte[] File)> Build(string contentFolder)
    {
        var packs = new List<(int, string, uint, byte[])>();
        for (var arena = 2; arena <= ArenaArt.Backdrops.Count; arena++)
        {
            var art = File.ReadAllBytes(Path.Combine(contentFolder, "art", "arenas", ArenaArt.Backdrops[arena - 1] + ".svg"));
            var id = ArenaArt.PackId(arena);
            var template = JSONObject.CreateObject()
                .AddField("name", id)
                .AddField("children", JSONObject.CreateArray().Add(JSONObject.CreateObject()
                    .AddField("name", "Backdrop")
                    .AddField("components", JSONObject.CreateArray().Add(JSONObject.CreateObject()
                        .AddField("type", "SpriteRenderer")
                        .AddField("sprite", BackdropEntry)
                        .AddField("sortingLayer", "Background")
                        .AddField("centred", true))))
                    .Add(Greeting()));
            var version = Version(art, template);
            var writer = new PackWriter(id, version).AddSprite(BackdropEntry, art).AddTemplate(id, template);
            packs.Add((arena, id, version, writer.ToBytes()));
        }

        return packs;
    }

    /// <summary>The voice line the arena greets the players with as the battle comes on stage.</summary>
    public const string GreetingClip = "vc0_greetings_1";

    // Said in the interface language from the voice bank, so the voice switch silences it.
    private static JSONObject Greeting() => JSONObject.CreateObject()
        .AddField("name", "Greeting")
        .AddField("components", JSONObject.CreateArray().Add(JSONObject.CreateObject()
            .AddField("type", "AssetBundleAudioSource")
            .AddField("clip", GreetingClip)));

    // The version follows the art and the template, so a cached pack is fetched again exactly when either changes.
    private static uint Version(byte[] art, JSONObject template)
    {
        var bytes = art.Concat(template.PrintUtf8()).ToArray();
        return BitConverter.ToUInt32(SHA256.HashData(bytes), 0) & 0x7fffffff;
    }

    /// <summary>The "ArenaDownloadInfo" document: links are content names; the server makes them whole.</summary>
    public static JSONObject Downloads(string contentFolder)
    {
        var arenas = JSONObject.CreateArray();
        foreach (var (arena, id, version, _) in Build(contentFolder))
        {
            arenas.Add(JSONObject.CreateObject()
                .AddField("arenaIndex", arena)
                .AddField("customArenaID", "")
                .AddField("version", (long)version)
                .AddField("links", JSONObject.CreateArray().Add("packs/" + id + ".pack"))
                .AddField("downloadPriority", DownloadPriority));
        }

        return JSONObject.CreateObject().AddField("arenas", arenas);
    }

    /// <summary>Writes the packs that differ from the files in content/packs; returns how many changed.</summary>
    public static int Write(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "packs");
        Directory.CreateDirectory(folder);
        var changed = 0;
        foreach (var (_, id, _, file) in Build(contentFolder))
        {
            var path = Path.Combine(folder, id + ".pack");
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(file))
            {
                File.WriteAllBytes(path, file);
                changed++;
            }
        }

        return changed;
    }
}
