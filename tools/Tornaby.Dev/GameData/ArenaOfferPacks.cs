using System.Globalization;
using System.Security.Cryptography;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;
using Tornaby.Rules;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The arena bundles' art packs: one per bundle of the shop, holding the bundle card's background (the
/// bundle's arena) as a template "Arena_NN". The menu fetches the packs of the arenas around the player's
/// ahead, with the offer button's banner, so the offer opens with its art. The server hosts them from
/// content/packs.
/// </summary>
public static class ArenaOfferPacks
{
    public const string BackdropEntry = "backdrop";

    /// <summary>The offer button's banner, one drawing for every arena's bundle.</summary>
    public const string BannerLink = "/content/art/shop/arena-offer-banner.svg";

    /// <summary>The pack id the menu's prefetch asks for: the bundle's index in two digits.</summary>
    public static string PackId(int bundle) => "arena_" + bundle.ToString("00", CultureInfo.InvariantCulture) + "_ab";

    /// <summary>The card's background template inside the pack.</summary>
    public static string TemplateName(int arena) => "Arena_" + arena.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Each bundle's pack id, version (from its picture) and file, in bundle order.</summary>
    public static IReadOnlyList<(string Id, uint Version, byte[] File)> Build(string contentFolder, int bundles)
    {
        var packs = new List<(string, uint, byte[])>();
        for (var bundle = 0; bundle < bundles; bundle++)
        {
            var backdrop = ArenaArt.Backdrops[Math.Min(bundle, ArenaArt.Backdrops.Count - 1)];
            var art = File.ReadAllBytes(Path.Combine(contentFolder, "art", "arenas", backdrop + ".svg"));
            var id = PackId(bundle);
            var version = BitConverter.ToUInt32(SHA256.HashData(art), 0) & 0x7fffffff;
            var template = JSONObject.CreateObject()
                .AddField("name", TemplateName(bundle))
                .AddField("children", JSONObject.CreateArray().Add(JSONObject.CreateObject()
                    .AddField("name", "Background")
                    .AddField("components", JSONObject.CreateArray().Add(JSONObject.CreateObject()
                        .AddField("type", "SpriteRenderer")
                        .AddField("sprite", BackdropEntry)
                        .AddField("centred", true)))));
            var writer = new PackWriter(id, version).AddSprite(BackdropEntry, art).AddTemplate(TemplateName(bundle), template);
            packs.Add((id, version, writer.ToBytes()));
        }

        return packs;
    }

    /// <summary>The link of a bundle's pack from the server's root; the client makes it whole.</summary>
    public static string Link(int bundle) => "/content/packs/" + PackId(bundle) + ".pack";

    /// <summary>Writes the packs that differ from the files in content/packs; returns how many changed.</summary>
    public static int Write(string contentFolder, int bundles)
    {
        var folder = Path.Combine(contentFolder, "packs");
        Directory.CreateDirectory(folder);
        var changed = 0;
        foreach (var (id, _, file) in Build(contentFolder, bundles))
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
