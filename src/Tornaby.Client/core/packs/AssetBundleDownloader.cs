/*
 * Loads a single pack from a link, with its own file cache apart from the download manager's. Load
 * notes the link and version and starts Downloading on the host; that routine fetches the file if
 * it is missing, opens it and calls the waiting callbacks. The opened pack then answers later
 * calls at once, whatever link or version they name, until Unload. A failed load calls no
 * callback, so callers must not count on an answer.
 */
using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Net;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Packs;

/// <summary>
/// One pack by link through a cache kept by link and version: a version already on disk opens without a
/// download. Only one download runs at a time; calls meanwhile only add callbacks.
/// </summary>
public sealed class AssetBundleDownloader(Behaviour host)
{
    public const string CacheFolderName = "PackCache";

    public string? uri { get; private set; }

    public uint version { get; private set; }

    public bool isDownloading { get; private set; }

    public AssetPack? assetBundle { get; private set; }

    public List<Action<AssetPack>> callbacks { get; } = [];

    public WebDownload? downloadOperation { get; private set; }

    public float Progress => assetBundle is not null ? 1f : isDownloading ? downloadOperation?.Progress ?? 0f : 0f;

    /// <summary>The cache file of a link's version.</summary>
    public static string CachePath(string link, uint version)
    {
        // Hashing turns a link of any length into a valid file name: the first 32 hex digits, then
        // for version 3 the ending "-3". Changing this scheme would leave existing files unfound
        // and download them again.
        var name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(link)))[..32];
        return StorageFolders.Default.PersistentPath(Path.Combine(CacheFolderName, $"{name}-{version}"));
    }

    public void Load(string uri, Action<AssetPack> callback, uint version)
    {
        if (assetBundle is not null)
        {
            callback(assetBundle);
            return;
        }

        callbacks.Add(callback);
        if (isDownloading)
        {
            return;
        }

        this.uri = uri;
        this.version = version;
        host.StartRoutine(Downloading());
    }

    /// <summary>
    /// Needs an earlier Load to have set the link; before that the callback is neither kept nor
    /// called. After a failed load or an Unload, the call starts a new load.
    /// </summary>
    public void GetAssetBundle(Action<AssetPack> callback)
    {
        if (assetBundle is not null)
        {
            callback(assetBundle);
        }
        else if (isDownloading)
        {
            callbacks.Add(callback);
        }
        else if (uri is not null)
        {
            Load(uri, callback, 0);
        }
    }

    public void Unload()
    {
        assetBundle?.Unload(unloadAllLoadedObjects: true);
        assetBundle = null;
        callbacks.Clear();
        downloadOperation?.Cancel();
        // Clearing the field also tells a Downloading routine still waiting on the old request
        // that it has been abandoned.
        downloadOperation = null;
        isDownloading = false;
    }

    private IEnumerator Downloading()
    {
        // Ends a second routine that was started before the first one had set isDownloading.
        if (isDownloading || uri is null)
        {
            yield break;
        }

        isDownloading = true;
        var path = CachePath(uri, version);
        if (!File.Exists(path))
        {
            var request = downloadOperation = WebDownload.GetFile(uri, path);
            while (!request.IsDone)
            {
                yield return Wait.EndOfFrame;
            }

            // Unload clears the field and a later Load may put a new request there. The old
            // routine then leaves without touching the state, which no longer belongs to it.
            if (request != downloadOperation)
            {
                yield break;
            }

            downloadOperation = null;
            if (!request.IsSuccess)
            {
                Log.Info($"[AssetBundleDownloader] {uri}: {request.Error}");
            }
        }

        isDownloading = false;
        // Reached after a failed request too; Open then returns null if there is no file.
        assetBundle = Open(path);
        if (assetBundle is not null)
        {
            foreach (var callback in callbacks.ToArray())
            {
                callback(assetBundle);
            }
        }

        // Also runs when nothing opened: the waiting callbacks are forgotten, and a new Load is
        // needed to try again.
        callbacks.Clear();
    }

    private static AssetPack? Open(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            // ReadAllBytes closes the file before the pack is parsed, so no handle from here is
            // open when the handler deletes it.
            return AssetPack.Open(File.ReadAllBytes(path), path);
        }
        catch (Exception exception) when (exception is PackException or IOException)
        {
            // A damaged copy is dropped so the next load fetches it again.
            Log.Warning($"[AssetBundleDownloader] {path}: {exception.Message}");
            File.Delete(path);
            return null;
        }
    }
}
