using System.Security.Cryptography;
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The chest art pack: for every chest type with art of its own, its closed picture (named "SP_" and the
/// type, which begins the type's group) and its opened one. The server hosts it from content/packs.
/// </summary>
public static class ChestSpritePacks
{
    public const string Id = "chest_sprites";

    public static (uint Version, byte[] File) Build(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "art", "chests");
        var pictures = new List<(string Name, byte[] Art)>();
        foreach (var type in Enum.GetValues<ChestType>())
        {
            var closed = Path.Combine(folder, type + ".svg");
            if (InformationAsset.MapChestType(type) == type && File.Exists(closed))
            {
                pictures.Add((ChestAnimateHelper.ClosedSprite(type), File.ReadAllBytes(closed)));
                pictures.Add((ChestAnimateHelper.OpenSprite(type), File.ReadAllBytes(Path.Combine(folder, type + "-open.svg"))));
            }
        }

        var version = BitConverter.ToUInt32(SHA256.HashData(pictures.SelectMany(p => p.Art).ToArray()), 0) & 0x7fffffff;
        var writer = new PackWriter(Id, version);
        foreach (var (name, art) in pictures)
        {
            writer.AddSprite(name, art);
        }

        return (version, writer.ToBytes());
    }

    /// <summary>The "ChestSpriteDownloadInfo" document: links are content names; the server makes them whole.</summary>
    public static JSONObject Downloads(string contentFolder) => JSONObject.CreateObject().AddField("chests", JSONObject.CreateArray().Add(JSONObject.CreateObject()
        .AddField("name", Id)
        .AddField("version", (long)Build(contentFolder).Version)
        .AddField("links", JSONObject.CreateArray().Add("packs/" + Id + ".pack"))
        .AddField("downloadPriority", ChestsSpritesLoader.DownloadPriority)));

    /// <summary>Writes the pack when it differs from the file in content/packs; returns 1 when it changed.</summary>
    public static int Write(string contentFolder)
    {
        var path = Path.Combine(contentFolder, "packs", Id + ".pack");
        var file = Build(contentFolder).File;
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(file))
        {
            return 0;
        }

        File.WriteAllBytes(path, file);
        return 1;
    }
}
