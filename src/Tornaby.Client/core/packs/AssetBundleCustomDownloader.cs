/*
 * Runs the requests for one pack version on behalf of the download manager. The manager's queue
 * calls StartDownload, which launches the Downloading routine on the manager; the routine pauses,
 * fetches the link and ends in OnAssetBundleDownloaded, which stores the pack or queues this same
 * object again. The attempt count lives on the object, so it survives that requeue and lengthens
 * the next pause. StopDownlaod abandons a run without reporting back, so its caller must take the
 * job off the manager's lists itself.
 */
using System.Collections;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Net;

namespace Tornaby.Client.Core.Packs;

/// <summary>
/// The download job of one pack version: each start waits attempts × 2 s, then sends one request and hands
/// its body (none on failure) to the manager.
/// </summary>
public sealed class AssetBundleCustomDownloader(DownloadableAssetBundle downloadableAssetBundle, AssetBundleDownloadManager coRoutineHandler)
{
    public const float RetryStep = 2f;

    public DownloadableAssetBundle downloadableAssetBundle { get; } = downloadableAssetBundle;

    public AssetBundleDownloadManager coRoutineHandler { get; } = coRoutineHandler;

    public Routine? downloadCoRoutine { get; private set; }

    public int attempts { get; private set; }

    /// <summary>
    /// True only while a request is in flight, not during the pause before it. The manager's Covers
    /// relies on this to let a new link replace a job of the same version that is still waiting.
    /// </summary>
    public bool isDownloading { get; private set; }

    public WebDownload? downloadOperation { get; private set; }

    public float Progress => downloadOperation?.Progress ?? 0f;

    public void StartDownload()
    {
        coRoutineHandler.StopRoutine(downloadCoRoutine);
        // The first start waits 0 s, the second 2 s, the third 4 s; a twentieth would wait 38 s.
        downloadCoRoutine = coRoutineHandler.StartRoutine(Downloading(attempts * RetryStep));
    }

    public void StopDownlaod()
    {
        coRoutineHandler.StopRoutine(downloadCoRoutine);
        downloadCoRoutine = null;
        downloadOperation?.Cancel();
        downloadOperation = null;
        isDownloading = false;
    }

    private IEnumerator Downloading(float delay)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        // Counted after the pause, so a job stopped while waiting spends no attempt. A link that
        // is not absolute http or https still spends one and reports null.
        attempts++;
        byte[]? data = null;
        var link = downloadableAssetBundle.link;
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            var request = downloadOperation = WebDownload.Get(link);
            isDownloading = true;
            while (!request.IsDone)
            {
                yield return null;
            }

            isDownloading = false;
            data = request.IsSuccess ? request.Bytes : null;
            if (!request.IsSuccess)
            {
                Log.Info($"[AssetBundleDownloadManager] {downloadableAssetBundle.assetBundleID}: {request.Error}");
            }
        }

        downloadCoRoutine = null;
        coRoutineHandler.OnAssetBundleDownloaded(data, this);
        downloadOperation = null;
    }
}
