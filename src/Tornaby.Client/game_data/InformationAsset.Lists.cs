using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Packs;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    private const string LoadingScreenKey = "loadingScreenURl";

    private OtherGameData[]? otherGameData;
    private string? loadingScreenURl;

    /// <summary>The available skins of the last sign-in that brought a list.</summary>
    public AvailableSkin[]? cachedAvailableSkins { get; private set; }

    /// <summary>The update panel of the last sign-in: the member as sent, with its kind.</summary>
    public JSONObject? updatePanelData { get; private set; }

    /// <summary>
    /// The skin catalogue with the player's skins marked. A sign-in drops the remembered list first, so an
    /// answer without "availableSkins" marks none; during the tutorial, and offline, nothing is marked.
    /// </summary>
    public SkinInfo[] GetSkinInfo(JSONObject? availableSkinsData, bool clearCachedAvailableSkins, bool offline, bool tutorial)
    {
        if (offline)
        {
            return [];
        }

        var skins = new List<SkinInfo>();
        foreach (var element in GetSKinInfoJSON()["skins"] ?? JSONObject.CreateArray())
        {
            if (JsonRecords.Read<SkinInfo>(element) is { } skin)
            {
                skin.extra = element;
                skins.Add(skin);
            }
        }

        if (clearCachedAvailableSkins)
        {
            cachedAvailableSkins = null;
        }

        if (availableSkinsData is { IsArray: true })
        {
            cachedAvailableSkins = JsonRecords.Read<AvailableSkin[]>(availableSkinsData);
        }

        foreach (var skin in skins)
        {
            var available = Array.Find(cachedAvailableSkins ?? [], entry => entry.skinID == skin.skinID);
            if (available is not null && !tutorial)
            {
                skin.isAvailable = true;
                skin.isNew = available.isNew;
                skin.relativeTimeIn = available.relativeTimeIn;
            }
        }

        return [.. skins];
    }

    /// <summary>The arena packs to download, each under its own id or the arena's standard one; none offline.</summary>
    public ArenaDownloadInfo[] GetArenaPacks(bool offline)
    {
        if (offline || GetArenaDownloadInfoJSON()["arenas"] is not { IsArray: true } arenas)
        {
            return [];
        }

        return JsonRecords.Read<ArenaDownloadInfo[]>(arenas) ?? [];
    }

    /// <summary>Queues the arena packs for download; at every sign-in once the profile is read.</summary>
    public void LoadArenas()
    {
        foreach (var pack in GetArenaPacks(Constants.OfflineMode))
        {
            pack.Request();
        }
    }

    /// <summary>
    /// The cross-promoted games, read once a run (a later shop document does not read them again); their
    /// pictures are fetched ahead into the picture cache.
    /// </summary>
    public OtherGameData[]? GetOtherGameInfo()
    {
        if (otherGameData is null && GetShopInfo()["otherGameData"] is { IsArray: true } games)
        {
            otherGameData = JsonRecords.Read<OtherGameData[]>(games);
            foreach (var game in otherGameData ?? [])
            {
                var picture = Promo.RemotePicture.Resolve(game.imageUrl);
                if (SafeLink.IsWebPage(picture))
                {
                    LoadSpriteFromURL.Instance.IsImageDownloaded(picture, true);
                }
            }
        }

        return otherGameData;
    }

    /// <summary>The loading-screen picture's address from the sign-in answer; an absent one forgets the saved address.</summary>
    public void SetLoadingScreenData(JSONObject? loadingScreen)
    {
        if (loadingScreen?.AsString is { } address)
        {
            loadingScreenURl = address;
            Preferences.Default.SetString(LoadingScreenKey, address);
        }
        else
        {
            loadingScreenURl = "";
            Preferences.Default.DeleteKey(LoadingScreenKey);
        }
    }

    public string GetLoadingScreenURl() => loadingScreenURl ??= Preferences.Default.GetString(LoadingScreenKey);

    /// <summary>Keeps a hero panel (kind 0) or a hero introduction (kind 1); any other kind leaves the last panel.</summary>
    public void SetUpdatePanelData(JSONObject? data)
    {
        var kind = data?["updatePanelType"];
        if (kind?.AsString is "HeroPanel" or "HeroIntroduce" || (kind is { IsNumber: true } && kind.AsLong is 0 or 1))
        {
            updatePanelData = data;
        }
    }

    public JSONObject? GetUpdatePanelData() => updatePanelData;
}
