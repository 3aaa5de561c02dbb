using System.Security.Cryptography;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The skins: each a downloadable pack holding the hero's figure in new clothes, a battle model named by the
/// skin id and a menu model named by the id followed by "_menu". The server hosts them from content/packs.
/// </summary>
public static class SkinPacks
{
    /// <summary>Skins download before the arenas.</summary>
    public const int DownloadPriority = 5;

    public const string FigureEntry = "figure";

    /// <summary>
    /// One skin of the design: its id (also the art's file name), hero, grade, gem price and names, one per
    /// language in the languages' value order (FA, EN, RU, DE, ES, FR, AR, IT, PL, TR, CNS, CNT), and for a
    /// skin released after the game came out, when (seconds since the epoch): the server calls it new for a while.
    /// </summary>
    public sealed record Design(string Id, int Hero, string Grade, int Price, bool Exclusive, string[] Names, long? ReleasedAt = null);

    /// <summary>1 December 2026, when the second season's skins came out.</summary>
    public const long SecondSeason = 1796083200;

    public static IReadOnlyList<Design> Designs { get; } =
    [
        new("changiz_desert", 0, "A", 300, false,
            ["چنگیز صحرا", "Desert Changiz", "Пустынный Чангиз", "Wüsten-Changiz", "Changiz del desierto", "Changiz du désert", "جنكيز الصحراء", "Changiz del deserto", "Pustynny Changiz", "Çöl Changiz", "沙漠昌吉兹", "沙漠昌吉茲"]),
        new("changiz_royal", 0, "C", 900, false,
            ["چنگیز شاه", "Shah Changiz", "Шах Чангиз", "Schah Changiz", "Changiz el Sah", "Changiz le Shah", "الشاه جنكيز", "Scià Changiz", "Szach Changiz", "Şah Changiz", "沙阿昌吉兹", "沙阿昌吉茲"], SecondSeason),
        new("shahin_night", 1, "B", 600, false,
            ["شکارچی شب", "Night Hunter", "Ночной охотник", "Nachtjäger", "Cazador nocturno", "Chasseur de nuit", "صياد الليل", "Cacciatore notturno", "Nocny łowca", "Gece Avcısı", "暗夜猎手", "暗夜獵手"], SecondSeason),
        new("shahin_frost", 1, "A", 300, false,
            ["شاهین یخی", "Frost Shahin", "Ледяной Шахин", "Frost-Shahin", "Shahin de escarcha", "Shahin du givre", "شاهين الجليد", "Shahin del gelo", "Mroźny Shahin", "Buz Shahin", "冰霜沙欣", "冰霜沙欣"]),
        new("shaboon_carnival", 2, "B", 600, false,
            ["شعبون کارناوال", "Carnival Shaboon", "Карнавальный Шабун", "Karnevals-Shaboon", "Shaboon de carnaval", "Shaboon du carnaval", "شعبون الكرنفال", "Shaboon di carnevale", "Karnawałowy Shaboon", "Karnaval Shaboon", "狂欢沙邦", "狂歡沙邦"]),
        new("boxer_champion", 22, "C", 900, false,
            ["قهرمان", "The Champion", "Чемпион", "Der Champion", "El campeón", "Le champion", "البطل", "Il campione", "Mistrz", "Şampiyon", "冠军", "冠軍"]),
        new("samurai_ronin", 25, "X", 1200, true,
            ["رونین سرگردان", "Wandering Ronin", "Странствующий ронин", "Wandernder Ronin", "Ronin errante", "Rônin errant", "الرونين الجوال", "Ronin errante", "Wędrowny ronin", "Gezgin Ronin", "流浪浪人", "流浪浪人"]),
        new("pirate_ghost", 33, "C", 900, false,
            ["ناخدای شبح", "Ghost Captain", "Капитан-призрак", "Geisterkapitän", "Capitán fantasma", "Capitaine fantôme", "القبطان الشبح", "Capitano fantasma", "Kapitan widmo", "Hayalet Kaptan", "幽灵船长", "幽靈船長"]),
        new("taghi_afshoon", 3, "B", 600, false,
            ["سروان افشون", "Officer Afshoon", "Офицер Афшун", "Offizier Afshoon", "Oficial Afshoon", "Officier Afshoon", "الضابط أفشون", "Ufficiale Afshoon", "Oficer Afshoon", "Memur Afshoon", "阿夫雄警官", "阿夫雄警官"]),
    ];

    /// <summary>Each pack's design, version (from its picture, so it changes exactly when the art does) and file.</summary>
    public static IReadOnlyList<(Design Skin, uint Version, byte[] File)> Build(string contentFolder)
    {
        var packs = new List<(Design, uint, byte[])>();
        foreach (var skin in Designs)
        {
            var art = File.ReadAllBytes(Path.Combine(contentFolder, "art", "skins", skin.Id + ".svg"));
            var version = BitConverter.ToUInt32(SHA256.HashData(art), 0) & 0x7fffffff;
            var writer = new PackWriter(skin.Id, version)
                .AddSprite(FigureEntry, art)
                .AddTemplate(skin.Id, Model(skin.Id))
                .AddTemplate(skin.Id + "_menu", Model(skin.Id + "_menu"));
            packs.Add((skin, version, writer.ToBytes()));
        }

        return packs;
    }

    /// <summary>The stage behind every skin in its offer's card and pop-up, hosted by the server.</summary>
    public const string SkinBackground = "/content/art/offers/skin-background.svg";

    // The shop pop-up's colours for a skin's offer: the stage's violet dusk with gold sparks.
    private static JSONObject PopUpColors() => JSONObject.CreateObject()
        .AddField("backgroundColor", "#1f1428d8")
        .AddField("imageColor", "#c48bffff")
        .AddField("burstPsColor", "#ffdf55ff")
        .AddField("continuousPsMinColor", "#c48bffff")
        .AddField("continuousPsMaxColor", "#ffffffff")
        .AddField("stretchedPsColor", "#ff7463ff")
        .AddField("normalPsMinColor", "#ffdf55ff")
        .AddField("normalPsMaxColor", "#ffffffff");

    /// <summary>The "SkinInfo" document: links are content names; the server makes them whole.</summary>
    public static JSONObject Catalogue(string contentFolder)
    {
        var skins = JSONObject.CreateArray();
        foreach (var (skin, version, _) in Build(contentFolder))
        {
            var names = JSONObject.CreateArray();
            foreach (var name in skin.Names)
            {
                names.Add(name);
            }

            var record = JSONObject.CreateObject()
                .AddField("heroID", skin.Hero)
                .AddField("skinID", skin.Id)
                .AddField("skinType", skin.Grade)
                .AddField("version", (long)version)
                .AddField("links", JSONObject.CreateArray().Add("packs/" + skin.Id + ".pack"))
                .AddField("names", names)
                .AddField("price", skin.Price)
                .AddField("isExclusive", skin.Exclusive)
                .AddField("bgLink", SkinBackground)
                .AddField("bgTopColor", "#3b2a6a")
                .AddField("bgBotColor", "#1f1428")
                .AddField("marginColor", "#ffc93c")
                .AddField("popUpLeftColor", "#3b2a6a")
                .AddField("popUpRightColor", "#6a55b8")
                .AddField("shopPopUpColorSettings", PopUpColors());
            if (skin.ReleasedAt is { } released)
            {
                record.AddField("releasedAt", released);
            }

            skins.Add(record);
        }

        return JSONObject.CreateObject().AddField("skins", skins);
    }

    /// <summary>Writes the packs that differ from the files in content/packs; returns how many changed.</summary>
    public static int Write(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "packs");
        Directory.CreateDirectory(folder);
        var changed = 0;
        foreach (var (skin, _, file) in Build(contentFolder))
        {
            var path = Path.Combine(folder, skin.Id + ".pack");
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(file))
            {
                File.WriteAllBytes(path, file);
                changed++;
            }
        }

        return changed;
    }

    // A model shows the pack's figure standing on its feet.
    private static JSONObject Model(string name) => JSONObject.CreateObject()
        .AddField("name", name)
        .AddField("children", JSONObject.CreateArray().Add(JSONObject.CreateObject()
            .AddField("name", "Figure")
            .AddField("components", JSONObject.CreateArray().Add(JSONObject.CreateObject()
                .AddField("type", "SpriteRenderer")
                .AddField("sprite", FigureEntry)
                .AddField("sortingLayer", "Default")))));
}
