using System.Globalization;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.League;

/// <summary>
/// The one holder of the league's downloaded pictures and its drop effect: once the player has a league and its
/// configuration is in, it asks for the pack the configuration names (a cached one answers at once) and serves
/// its pictures by slot or name; until then every getter answers none and the league's button stays hidden.
/// </summary>
public sealed class EventLeagueSpriteLoader : PersistentSingleton<EventLeagueSpriteLoader>
{
    public const string DropEffect = "EventDropPoints";

    private string packId = "";

    public static EventLeagueSpriteLoader Instance =>
        Current ?? World.FindFirst<EventLeagueSpriteLoader>(includeInactive: true) ?? new SceneObject("EventLeagueSpriteLoader").AddComponent<EventLeagueSpriteLoader>();

    public AssetPack? ab { get; private set; }

    public bool isInited { get; private set; }

    public bool isAssetBundleDownloaded { get; private set; }

    public static bool IsAssetBundleDownloaded => Current?.isAssetBundleDownloaded == true;

    /// <summary>A numbered slot's picture name: the prefix and the number written with at least two digits.</summary>
    public static string Numbered(EventLeagueSprites prefix, int number) => prefix + number.ToString("00", CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (!isInited && PlayerProfile.eventLeague is not null && InformationAsset.Instance.eventLeagueConfig?.customizationSettings is { } look)
        {
            isInited = true;
            if (look.assetBundleInfo is { name.Length: > 0 } info)
            {
                packId = info.name;
                var downloads = AssetBundleDownloadManager.Instance;
                downloads.ListenAssetBundleDownload(info.name, this, OnAssetBundleDownloaded, info.version);
                downloads.DownloadAssetBundle(info.name, info.version, info.Link, info.downloadPriority);
            }

            if (look.customArenaAssetBundleInfo is { name.Length: > 0 } arena)
            {
                AssetBundleDownloadManager.Instance.DownloadAssetBundle(arena.name, arena.version, arena.Link, arena.downloadPriority);
            }
        }
    }

    public Sprite? GetSprite(EventLeagueSprites slot) => GetSprite(slot.ToString());

    public Sprite? GetSprite(string spriteName) => ab is { } pack && pack.KindOf(spriteName) == PackEntryKind.Sprite ? pack.GetSprite(spriteName) : null;

    /// <summary>The currency and point icons: in this pack they are pictures like the rest.</summary>
    public Sprite? GetTextureSprite(EventLeagueSprites slot) => GetSprite(slot);

    /// <summary>The effect a beaten target leaves in battle; none before the pack.</summary>
    public JSONObject? GetEventDropPointsPrefab() => ab is { } pack && pack.KindOf(DropEffect) == PackEntryKind.Template ? pack.GetJson(DropEffect) : null;

    /// <summary>The drop effect placed under a parent; none before the pack.</summary>
    public SceneObject? InstantiateDropPoints(SceneObject parent) => ab?.Instantiate(DropEffect, parent);

    public void OnAssetBundleDownloaded(string assetBundleID)
    {
        if (assetBundleID != packId || AssetBundleDownloadManager.Instance.GetAssetBundle(assetBundleID) is not { } pack)
        {
            return;
        }

        ab = pack;
        isAssetBundleDownloaded = true;
        PlayerProfile.OnEventLeagueAssetBundleDownloadCompleted();
    }

    protected override void OnAwake() => PlayerProfile.EventLeagueArtReady = static () => IsAssetBundleDownloaded;
}
