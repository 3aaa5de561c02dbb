using System.Security.Cryptography;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The event league's downloadable pack: every picture of content/art/league under its own name (the names
/// the league's screens ask for), and the drop effect a beaten target leaves in battle, a template named
/// "EventDropPoints". The server hosts it from content/packs.
/// </summary>
public static class LeaguePack
{
    public const string Id = "event_league_harvest";

    /// <summary>After the chest art: the league is shown once its pack is in.</summary>
    public const int DownloadPriority = 5;

    public const string DropEffect = "EventDropPoints";

    public static (uint Version, byte[] File) Build(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "art", "league");
        var pictures = Directory.GetFiles(folder, "*.svg").Order(StringComparer.Ordinal)
            .Select(path => (Name: Path.GetFileNameWithoutExtension(path), Art: File.ReadAllBytes(path))).ToList();
        var drop = Drop();
        var version = BitConverter.ToUInt32(SHA256.HashData([.. pictures.SelectMany(p => p.Art), .. drop.PrintUtf8()]), 0) & 0x7fffffff;
        var writer = new PackWriter(Id, version);
        foreach (var (name, art) in pictures)
        {
            writer.AddSprite(name, art);
        }

        return (version, writer.AddTemplate(DropEffect, drop).ToBytes());
    }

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

    // The league's coin, standing where the target fell; the battle plays its flight to the bar.
    private static JSONObject Drop() => JSONObject.CreateObject()
        .AddField("name", DropEffect)
        .AddField("children", JSONObject.CreateArray().Add(JSONObject.CreateObject()
            .AddField("name", "Coin")
            .AddField("components", JSONObject.CreateArray().Add(JSONObject.CreateObject()
                .AddField("type", "SpriteRenderer")
                .AddField("sprite", "EventLeague_Currency")
                .AddField("sortingLayer", "Effects")
                .AddField("centred", true)))));
}
