using System.Security.Cryptography;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The timed offers' art packs: the harbour bundle's card and pop-up backdrops, named by the offer's id, and the
/// personal offers' backdrops, numbered as the shop configuration lists them. Each pack holds its backdrop as the
/// picture "backdrop" and a template of the name the card looks for. The server hosts them from content/packs.
/// </summary>
public static class OfferArtPacks
{
    /// <summary>The backdrop's picture in every pack, as in the arena bundles' packs.</summary>
    public const string BackdropEntry = ArenaOfferPacks.BackdropEntry;

    /// <summary>The special offer whose card and pop-up have their own art.</summary>
    public const string SpecialOfferId = "harbour.1";

    /// <summary>The personal backdrops in the configuration's order, each from its drawing.</summary>
    public static readonly IReadOnlyList<string> PersonalArt = ["personal-card-1", "personal-card-2"];

    public static string SpecialCardPack(string offerId) => "SpecialOffer_" + offerId + "_ab";

    public static string SpecialPopUpPack(string offerId) => "SpecialOfferPopUp_" + offerId + "_ab";

    /// <summary>A personal backdrop's pack: its index plus one, in two digits.</summary>
    public static string PersonalPack(int index) => "personalofferbackground_" + Number(index);

    public static string PersonalTemplate(int index) => "PersonalOfferBackground_" + Number(index);

    public static string Link(string packId) => "/content/packs/" + packId + ".pack";

    /// <summary>Each pack's id, version (from its drawing) and file.</summary>
    public static IReadOnlyList<(string Id, uint Version, byte[] File)> Build(string contentFolder)
    {
        var packs = new List<(string, uint, byte[])>
        {
            Pack(contentFolder, SpecialCardPack(SpecialOfferId), "SpecialOffer_ab", "special-card"),
            Pack(contentFolder, SpecialPopUpPack(SpecialOfferId), "SpecialOfferPopUp_ab", "special-popup"),
        };
        for (var i = 0; i < PersonalArt.Count; i++)
        {
            packs.Add(Pack(contentFolder, PersonalPack(i), PersonalTemplate(i), PersonalArt[i]));
        }

        return packs;
    }

    /// <summary>The version a pack's drawing gives it, as the configuration names it.</summary>
    public static uint Version(string contentFolder, string drawing) =>
        BitConverter.ToUInt32(SHA256.HashData(File.ReadAllBytes(Path.Combine(contentFolder, "art", "offers", drawing + ".svg"))), 0) & 0x7fffffff;

    /// <summary>Writes the packs that differ from the files in content/packs; returns how many changed.</summary>
    public static int Write(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "packs");
        Directory.CreateDirectory(folder);
        var changed = 0;
        foreach (var (id, _, file) in Build(contentFolder))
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

    private static (string, uint, byte[]) Pack(string contentFolder, string id, string name, string drawing)
    {
        var art = File.ReadAllBytes(Path.Combine(contentFolder, "art", "offers", drawing + ".svg"));
        var version = Version(contentFolder, drawing);
        var template = JSONObject.CreateObject()
            .AddField("name", name)
            .AddField("children", JSONObject.CreateArray().Add(JSONObject.CreateObject()
                .AddField("name", "Background")
                .AddField("components", JSONObject.CreateArray().Add(JSONObject.CreateObject()
                    .AddField("type", "SpriteRenderer")
                    .AddField("sprite", BackdropEntry)
                    .AddField("centred", true)))));
        return (id, version, new PackWriter(id, version).AddSprite(BackdropEntry, art).AddTemplate(name, template).ToBytes());
    }

    private static string Number(int index) => (index + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
