using Tornaby.Client.Core;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.GameData;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Progression.Skins;

/// <summary>
/// The skin catalogue of the client: the server's skins, each fetched as a pack, the questions the screens ask
/// of them, the skins the player has seen and those already announced to them (kept per account), and the
/// fragments paid for a duplicate skin. Owning a skin is the player state's business.
/// </summary>
public static class SkinManager
{
    /// <summary>Skins download before the arenas.</summary>
    public const int DownloadPriority = 5;

    public const string SeenSkinsKey = "SeenSkins";

    public const string AnouncedSkinsKey = "AnouncedSkins";

    /// <summary>The pack entry holding the skin's figure.</summary>
    public const string FigureEntry = "figure";

    private static readonly Dictionary<string, SkinInfo> Catalogue = new(StringComparer.Ordinal);
    private static readonly List<SkinInfo> Ordered = [];
    private static readonly Dictionary<string, int> Duplicates = new(StringComparer.Ordinal);
    private static List<string>? seen;
    private static List<string>? announced;

    /// <summary>The sign-in answer's skins: the catalogue with the offered ones marked, and the duplicate table.</summary>
    public static void OnSignIn(JSONObject answer, bool tutorial)
    {
        // Another account may have signed in on this device: its lists are read afresh.
        (seen, announced) = (null, null);
        LoadSkins(InformationAsset.Instance.GetSkinInfo(answer.GetField("availableSkins"), true, Constants.OfflineMode, tutorial));
        LoadDuplicateSkinFragmentCounts(answer.GetField("duplicateSkinFragmentCounts"));
    }

    /// <summary>Once the tutorial is over the skins the server offers become available.</summary>
    public static void OnTutorialEnded() => LoadSkins(InformationAsset.Instance.GetSkinInfo(null, false, Constants.OfflineMode, false));

    /// <summary>
    /// Replaces the catalogue (a later record of an id wins) and asks for every pack. An id that is no plain
    /// name would become a file name outside the cache: such a skin is left out.
    /// </summary>
    public static void LoadSkins(IEnumerable<SkinInfo> skins)
    {
        Catalogue.Clear();
        Ordered.Clear();
        foreach (var skin in skins)
        {
            if (!PackNames.IsPlain(skin.skinID))
            {
                Log.Warning($"[SkinManager] refused skin id '{skin.skinID}'");
                continue;
            }

            if (Catalogue.ContainsKey(skin.skinID))
            {
                Ordered.RemoveAll(known => known.skinID == skin.skinID);
            }

            Catalogue[skin.skinID] = skin;
            Ordered.Add(skin);
        }

        foreach (var skin in Ordered)
        {
            AssetBundleDownloadManager.Instance.DownloadAssetBundle(skin.skinID, (uint)skin.version, skin.links.Length > 0 ? skin.links[0] : "", DownloadPriority);
        }
    }

    public static IReadOnlyList<SkinInfo> All => Ordered;

    public static SkinInfo? GetSKinInfo(string? skinID) => skinID is not null && Catalogue.TryGetValue(skinID, out var skin) ? skin : null;

    public static bool IsDownloaded(string? skinID) => !string.IsNullOrEmpty(skinID) && AssetBundleDownloadManager.Instance.IsDownloaded(skinID);

    public static float GetDownloadProgress(string skinID) => AssetBundleDownloadManager.Instance.GetDownloadProgress(skinID);

    /// <summary>The skin's figure from its pack; none while the pack is missing or the skin is not offered.</summary>
    public static Sprite? GetSkinFigure(string? skinID) =>
        GetSKinInfo(skinID) is { isAvailable: true } skin ? AssetBundleDownloadManager.Instance.GetAssetBundle(skin.skinID)?.GetSprite(FigureEntry) : null;

    /// <summary>The hero in the skin, a figure that moves, once the pack is in; none before.</summary>
    public static Template? GetSkinMenuPrefab(string skinID) =>
        GetSKinInfo(skinID) is { isAvailable: true } skin && SkinModels.Register(skin) ? Templates.Load(Battle.HeroTemplates.SkinsFolder + skinID) : null;

    /// <summary>The skin's name in the player's language; empty when the catalogue has none.</summary>
    public static string GetSkinName(string? skinID) => GetSKinInfo(skinID)?.NameIn((int)LanguageSettingStorage.GetLanguage()) ?? "";

    /// <summary>The offered skins of a hero, in catalogue order.</summary>
    public static SkinInfo[] GetHeroSkins(UnitName hero) => [.. Ordered.Where(skin => skin.isAvailable && skin.heroID == (int)hero)];

    public static bool HasNewSkin(UnitName hero) => Array.Exists(GetHeroSkins(hero), skin => !HasSeenSkin(skin.skinID));

    public static bool HasSeenSkin(string skinID) => Seen().Contains(skinID);

    public static void OnSkinSeen(string skinID)
    {
        if (!Seen().Contains(skinID))
        {
            Seen().Add(skinID);
            PlayerProfile.AccountPrefs.SetString(SeenSkinsKey, JsonRecords.Write(Seen()).Print());
        }
    }

    public static void ClearSeenSkins()
    {
        Seen().Clear();
        PlayerProfile.AccountPrefs.SetString(SeenSkinsKey, "[]");
    }

    public static bool HasAnnounced(string skinID) => Announced().Contains(skinID);

    /// <summary>An offered new skin not announced yet, not owned, whose menu model is at hand (its pack is in).</summary>
    public static bool IsAnnounceable(SkinInfo? skin) =>
        skin is { isAvailable: true, isNew: true } && !Announced().Contains(skin.skinID) && !PlayerProfile.HasSkin(skin.skinID)
        && GetSkinMenuPrefab(skin.skinID) is not null;

    public static bool HasAnounceableSkin() => Ordered.Exists(IsAnnounceable);

    /// <summary>The skins to announce: the latest release first, of one release the rarest first.</summary>
    public static SkinInfo[] AnnounceableSkins() =>
        [.. Ordered.Where(IsAnnounceable).OrderBy(skin => skin.relativeTimeIn).ThenByDescending(skin => skin.skinType, StringComparer.Ordinal)];

    /// <summary>
    /// Opens the announcement with every announceable skin and counts them announced at once, whether the
    /// player pages to them or not; nothing when there are none.
    /// </summary>
    public static void AnounceSkins()
    {
        var skins = AnnounceableSkins();
        if (skins.Length == 0)
        {
            return;
        }

        Menus.MenuManager.Instance?.ShowSkinAnouncement(skins);
        foreach (var skin in skins)
        {
            if (!Announced().Contains(skin.skinID))
            {
                Announced().Add(skin.skinID);
            }
        }

        PlayerProfile.AccountPrefs.SetString(AnouncedSkinsKey, JsonRecords.Write(Announced()).Print());
        Engine.Storage.EncryptedPreferences.Default.Save();
    }

    /// <summary>The fragments paid instead of a skin of this grade already owned; 0 for a grade the table lacks.</summary>
    public static int GetDuplicateSkinFragmentCount(string? skinType) =>
        skinType is not null && Duplicates.TryGetValue(skinType, out var count) ? count : 0;

    /// <summary>The fragments paid per grade for a skin already owned; the first entry of a grade wins.</summary>
    public static void LoadDuplicateSkinFragmentCounts(JSONObject? table)
    {
        Duplicates.Clear();
        foreach (var entry in table is { IsArray: true } ? table : JSONObject.CreateArray())
        {
            Duplicates.TryAdd(entry.GetString("skinType"), entry.GetInt("skinFragments"));
        }
    }

    /// <summary>Forgets the catalogue and the seen list read; for a fresh client in tests.</summary>
    public static void Reset()
    {
        Catalogue.Clear();
        Ordered.Clear();
        Duplicates.Clear();
        (seen, announced) = (null, null);
    }

    private static List<string> Seen() => seen ??= ReadList(SeenSkinsKey);

    private static List<string> Announced() => announced ??= ReadList(AnouncedSkinsKey);

    private static List<string> ReadList(string key) => JsonRecords.Read<List<string>>(JSONObject.Parse(PlayerProfile.AccountPrefs.GetString(key, "[]"))) ?? [];
}
