using Tornaby.Engine.Core;
using Tornaby.Engine.Net;

namespace Tornaby.Client.Core.Download;

/// <summary>
/// Fetches text tables over HTTP, one fetch per address at a time. It lives on its own scene object,
/// kept across scene changes, so a fetch started at sign-in may finish in the main menu.
/// </summary>
public sealed class LocalizationDownloader : Behaviour
{
    private static LocalizationDownloader? instance;
    private readonly Dictionary<string, WebDownload> running = new(StringComparer.Ordinal);

    public static LocalizationDownloader Instance
    {
        get
        {
            if (instance is null || instance.Object.IsDestroyed)
            {
                var holder = new SceneObject("LocalizationDownloader");
                holder.DontDestroyOnLoad();
                instance = holder.AddComponent<LocalizationDownloader>();
            }

            return instance;
        }
    }

    public bool IsDownloading(string url) => running.ContainsKey(url);

    /// <summary>
    /// Starts fetching <paramref name="url"/> and hands its body to <paramref name="OnDownloaded"/> on the
    /// game thread; false, doing nothing, while that address is already being fetched. A failed fetch
    /// is logged and calls nothing.
    /// </summary>
    public bool DownloadLocalizationFile(string url, Action<string> OnDownloaded)
    {
        if (running.ContainsKey(url))
        {
            return false;
        }

        running[url] = WebDownload.Get(url).OnDone(download =>
        {
            running.Remove(url);
            if (download.StatusCode == 0)
            {
                Log.Warning($"NetworkError Downloading: {url}");
            }
            else if (download.Error is not null)
            {
                Log.Warning($"HttpError Downloading: {url} {download.Error}");
            }
            else
            {
                OnDownloaded(download.Text ?? "");
            }
        });
        return true;
    }

    protected override void OnDestroy()
    {
        foreach (var download in running.Values)
        {
            download.Cancel();
        }

        running.Clear();
    }
}
