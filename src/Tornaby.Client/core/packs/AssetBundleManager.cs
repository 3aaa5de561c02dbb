using Tornaby.Engine.Core;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Packs;

/// <summary>
/// Keeps the running special offer's art pack loaded, and opens packs that ship with the game
/// (in the content folder) at once.
/// </summary>
public sealed class AssetBundleManager : PersistentSingleton<AssetBundleManager>
{
    public AssetBundleDownloader? specialOfferDownloader { get; private set; }

    public static AssetBundleManager Instance
    {
        get
        {
            if (!Current.Exists())
            {
                Current = World.FindFirst<AssetBundleManager>(includeInactive: true)
                    ?? new SceneObject("Asset Bundle Manager").AddComponent<AssetBundleManager>();
            }

            return Current!;
        }
    }

    /// <summary>Opens the shipped pack file of that name on the calling thread; none when it is missing or does not open.</summary>
    public static AssetPack? LoadAssetBundleFromFile(string assetBundleName)
    {
        if (!PackNames.IsPlain(assetBundleName))
        {
            return null;
        }

        var path = StorageFolders.Default.ContentPath(Path.Combine("packs", assetBundleName));
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return AssetPack.LoadNow(path);
        }
        catch (Exception exception) when (exception is PackException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[AssetBundleManager] {assetBundleName}: {exception.Message}");
            return null;
        }
    }

    public void LoadSpecialOfferAssetBundle(string uri)
    {
        if (specialOfferDownloader is not null)
        {
            if (specialOfferDownloader.uri == uri)
            {
                return;
            }

            specialOfferDownloader.Unload();
            specialOfferDownloader = null;
        }

        specialOfferDownloader = new AssetBundleDownloader(this);
        specialOfferDownloader.Load(uri, static _ => Log.Info("Special Offer Asset Bundle Loaded"), 0);
    }


}
