/*
 * Carries jobs from the waiting list, through the started list, into the cache. AddToDownloadQueue
 * sorts a job in and makes sure DownloadQueueProcessing is running; that routine starts jobs, and
 * each reports to OnAssetBundleDownloaded. The body is checked and written on a worker, which
 * touches neither the lists nor the index; GameThread.Post then brings the outcome to
 * OnAssetBundleWritten. Success updates the index and calls the listeners, while a failed request
 * or a body that is no pack goes through NotStored for another try.
 */
using System.Collections;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Net;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Packs;

/// <summary>The download queue: one start per 0.1 s, at most five started jobs, failed ones queued again.</summary>
public sealed partial class AssetBundleDownloadManager
{
    /// <summary>
    /// Comparing b with a puts the highest number first: priority 10 starts before 5. List.Sort is
    /// not stable, so jobs of equal priority have no guaranteed order.
    /// </summary>
    private static readonly Comparison<AssetBundleCustomDownloader> ByPriority =
        static (a, b) => b.downloadableAssetBundle.downloadPriority.CompareTo(a.downloadableAssetBundle.downloadPriority);

    /// <summary>
    /// Takes the body of a finished request (none when it failed) and stores the pack or queues the job again. The
    /// body is checked and written on a worker; the index and the waiting screens hear of it once the file is in place.
    /// </summary>
    internal void OnAssetBundleDownloaded(byte[]? downloadedData, AssetBundleCustomDownloader downloader)
    {
        var id = downloader.downloadableAssetBundle.assetBundleID;
        if (downloadedData is not { Length: > 0 })
        {
            NotStored(downloader);
            return;
        }

        var path = GetAssetBundleFilePath(id);
        var generation = GameThread.Generation;
        // The continuation has no success condition, so a faulted write also reaches
        // OnAssetBundleWritten and the job leaves currentDownloaders.
        BackgroundWrites.Queue(path, () => IsPack(downloadedData, id) ? downloadedData : null).ContinueWith(
            written => GameThread.Post(generation, () => OnAssetBundleWritten(written, downloader, path)),
            TaskScheduler.Default);
    }

    private void OnAssetBundleWritten(Task<bool> written, AssetBundleCustomDownloader downloader, string path)
    {
        var id = downloader.downloadableAssetBundle.assetBundleID;
        // Tested before Result, which would throw on a faulted task. A write error is not retried,
        // and the id leaves the index even if an older version was cached, so a later request
        // downloads it again.
        if (written.Exception?.GetBaseException() is { } refused)
        {
            currentDownloaders.Remove(downloader);
            Log.Warning($"[AssetBundleDownloadManager] cannot store {id}: {refused.Message}");
            assetBundlesCacheData.Remove(id);
            SaveCache();
            return;
        }

        if (!written.Result)
        {
            NotStored(downloader);
            return;
        }

        currentDownloaders.Remove(downloader);
        assetBundlesCacheData[id] = new DownloadableAssetBundleCacheData(id, downloader.downloadableAssetBundle.version, path);
        SaveCache();
        // Drops the opened older version, so the next GetAssetBundle opens the new file.
        if (assetBundles.Remove(id, out var open))
        {
            open.Unload(unloadAllLoadedObjects: false);
        }

        // Runs after the index is updated, so a callback can open the pack. It walks a copy
        // because a callback may register another listener, and changing the list during the loop
        // would throw.
        foreach (var listener in downloadListeners.ToArray())
        {
            if (listener.assetBundleID == id)
            {
                listener.OnAssetBundleDownloaded(id);
            }
        }

        downloadListeners.RemoveAll(listener => listener.assetBundleID == id);
    }

    private void NotStored(AssetBundleCustomDownloader downloader)
    {
        currentDownloaders.Remove(downloader);
        // The failed try is already counted: a job with 19 attempts is queued again, one with 20
        // is dropped. Its listeners stay registered and hear of a later successful download.
        if (downloader.attempts < MaxAttempts)
        {
            AddToDownloadQueue(downloader);
        }
    }

    private static bool IsPack(byte[] data, string id)
    {
        try
        {
            AssetPack.Open(data, id);
            return true;
        }
        catch (PackException exception)
        {
            Log.Warning($"[AssetBundleDownloadManager] {id} is no pack: {exception.Message}");
            return false;
        }
    }

    private void AddToDownloadQueue(AssetBundleCustomDownloader downloader)
    {
        downloadersQueue.Add(downloader);
        downloadersQueue.Sort(ByPriority);
        // True when there is no routine yet and when the last one has finished.
        if (downloadProcessingCoRoutine is not { IsDone: false })
        {
            downloadProcessingCoRoutine = StartRoutine(DownloadQueueProcessing());
        }
    }

    private IEnumerator DownloadQueueProcessing()
    {
        // Waiting before the first look at the queue lets requests made together be sorted before
        // one of them starts.
        yield return null;
        while (downloadersQueue.Count > 0)
        {
            // Jobs sitting out their retry pause count towards the limit. When it is reached, the
            // loop looks again after the same interval.
            if (currentDownloaders.Count < MAX_CONCURRENT_DOWNLOADS)
            {
                var next = downloadersQueue[0];
                downloadersQueue.RemoveAt(0);
                currentDownloaders.Add(next);
                next.StartDownload();
            }

            yield return Wait.Seconds(StartInterval);
        }

        downloadProcessingCoRoutine = null;
    }
}
