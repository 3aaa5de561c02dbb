using Tornaby.Engine;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Packs;

namespace Tornaby.Client.Core.Packs;

/// <summary>
/// Downloads the game's art packs in the background by priority (at most five at once, retried after
/// growing pauses), keeps them under "AssetCache" with an index in the encrypted preferences, tells
/// waiting screens when a pack is stored, and opens cached packs on demand. One for the whole run.
/// </summary>
public sealed partial class AssetBundleDownloadManager : PersistentSingleton<AssetBundleDownloadManager>
{
    public const int MAX_CONCURRENT_DOWNLOADS = 5;
    public const int MaxAttempts = 20;
    public const float StartInterval = 0.1f;

    public List<AssetBundleCustomDownloader> downloadersQueue { get; } = [];

    public List<AssetBundleCustomDownloader> currentDownloaders { get; } = [];

    public Dictionary<string, AssetPack> assetBundles { get; } = new(StringComparer.Ordinal);

    public List<AssetBundleDownloadListener> downloadListeners { get; } = [];

    public Routine? downloadProcessingCoRoutine { get; private set; }

    public static AssetBundleDownloadManager Instance
    {
        get
        {
            if (!Current.Exists())
            {
                Current = World.FindFirst<AssetBundleDownloadManager>(includeInactive: true)
                    ?? new SceneObject(nameof(AssetBundleDownloadManager)).AddComponent<AssetBundleDownloadManager>();
            }

            return Current!;
        }
    }

    /// <summary>
    /// Asks for a pack version; nothing happens when that version or a newer one is cached, queued or downloading
    /// (a waiting job of that version takes a new link).
    /// </summary>
    public void DownloadAssetBundle(string assetBundleID, uint version, string link, int downloadPriority)
    {
        if (!PackNames.IsPlain(assetBundleID))
        {
            Log.Warning($"[AssetBundleDownloadManager] refused pack id '{assetBundleID}'");
            return;
        }

        if (assetBundlesCacheData.TryGetValue(assetBundleID, out var cached) && cached.version >= version)
        {
            return;
        }

        var job = new AssetBundleCustomDownloader(new DownloadableAssetBundle(assetBundleID, version, link ?? "", downloadPriority), this);
        for (var i = 0; i < downloadersQueue.Count; i++)
        {
            var queued = downloadersQueue[i];
            if (queued.downloadableAssetBundle.assetBundleID != assetBundleID)
            {
                continue;
            }

            if (Covers(queued, version, link, downloading: false))
            {
                return;
            }

            downloadersQueue.RemoveAt(i--);
        }

        for (var i = 0; i < currentDownloaders.Count; i++)
        {
            var started = currentDownloaders[i];
            if (started.downloadableAssetBundle.assetBundleID != assetBundleID)
            {
                continue;
            }

            if (Covers(started, version, link, downloading: started.isDownloading))
            {
                return;
            }

            started.StopDownlaod();
            currentDownloaders.RemoveAt(i--);
        }

        AddToDownloadQueue(job);
    }

    // A job already asked for serves a request of its version or an older one. One of the same version that
    // waits for a retry with another link gives way, so a fresh address replaces one that stopped answering.
    private static bool Covers(AssetBundleCustomDownloader job, uint version, string? link, bool downloading)
    {
        var asked = job.downloadableAssetBundle;
        return asked.version > version || (asked.version == version && (downloading || asked.link == (link ?? "")));
    }

    /// <summary>
    /// Calls <paramref name="callback"/> when the pack is stored: at once for a cached pack, and again later
    /// when a version above the cached one was asked for (0 accepts any).
    /// </summary>
    public void ListenAssetBundleDownload(string assetBundleID, Component listenerBehaviour, Action<string> callback, uint version = 0)
    {
        if (string.IsNullOrEmpty(assetBundleID) || callback is null || !listenerBehaviour.Exists())
        {
            return;
        }

        if (IsDownloaded(assetBundleID))
        {
            callback(assetBundleID);
            if (assetBundlesCacheData[assetBundleID].version >= version)
            {
                return;
            }
        }

        downloadListeners.Add(new AssetBundleDownloadListener(assetBundleID, listenerBehaviour, callback));
    }

    public bool IsDownloaded(string assetBundleID) => assetBundlesCacheData.ContainsKey(assetBundleID);

    public float GetDownloadProgress(string assetBundleID)
    {
        if (IsDownloaded(assetBundleID))
        {
            return 1f;
        }

        foreach (var job in currentDownloaders)
        {
            if (job.downloadableAssetBundle.assetBundleID == assetBundleID)
            {
                return job.Progress;
            }
        }

        return 0f;
    }

    /// <summary>The cached pack, opened on first use; a file that does not open leaves the index, so it is fetched again.</summary>
    public AssetPack? GetAssetBundle(string assetBundleID)
    {
        if (!assetBundlesCacheData.TryGetValue(assetBundleID, out var entry))
        {
            return null;
        }

        if (assetBundles.TryGetValue(assetBundleID, out var open) && open.IsLoaded)
        {
            return open;
        }

        try
        {
            var pack = AssetPack.LoadNow(entry.filePath);
            assetBundles[assetBundleID] = pack;
            return pack;
        }
        catch (Exception exception) when (exception is PackException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[AssetBundleDownloadManager] cached {assetBundleID} does not open: {exception.Message}");
            assetBundlesCacheData.Remove(assetBundleID);
            SaveCache();
            return null;
        }
    }

    public Template? LoadPrefabFromAssetBundle(string assetBundleID, string prefabID) =>
        GetAssetBundle(assetBundleID)?.GetTemplate(prefabID);

    protected override void OnAwake()
    {
        Init();
    }


    private void Init()
    {
        InitCache();
        downloadersQueue.Clear();
        currentDownloaders.Clear();
        assetBundles.Clear();
        downloadListeners.Clear();
    }
}
