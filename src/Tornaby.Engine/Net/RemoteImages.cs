namespace Tornaby.Engine;

/// <summary>
/// Pictures by link, kept on disk and in memory: a link is fetched once while its file stays in
/// <see cref="CacheFolder"/> and decoded once per run. The cache key is the link's last path part
/// (query included), so two links ending alike share one picture. Callbacks run on the game thread.
/// </summary>
public static class RemoteImages
{
    private static readonly Dictionary<string, Sprite> Decoded = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Action<Sprite?>>> Waiting = new(StringComparer.Ordinal);

    /// <summary>Where fetched pictures are kept; hosts point it at the app's temporary cache folder.</summary>
    public static string CacheFolder { get; set; } = Path.Combine(Path.GetTempPath(), "tornaby", "images");

    /// <summary>The cache name of a link: the text after its last "/", made safe as a file name.</summary>
    public static string FileNameOf(string url)
    {
        var name = url[(url.LastIndexOf('/') + 1)..];
        var invalid = Path.GetInvalidFileNameChars();
        var safe = string.Create(name.Length, name, (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                span[i] = Array.IndexOf(invalid, source[i]) >= 0 || source[i] is '?' or '*' or ':' or '"' or '<' or '>' or '|' ? '_' : source[i];
            }
        });
        return safe.Length == 0 ? "_" : safe;
    }

    public static string PathOf(string url) => Path.Combine(CacheFolder, FileNameOf(url));

    /// <summary>
    /// Hands the link's picture to <paramref name="done"/>: at once when decoded or on disk, else after a
    /// download. A failed download calls nobody (a later request tries again); bytes that are no picture give null.
    /// </summary>
    public static void Load(string? url, Action<Sprite?> done)
    {
        if (string.IsNullOrEmpty(url))
        {
            done(null);
            return;
        }

        if (TryFromMemoryOrDisk(url, out var sprite))
        {
            done(sprite);
            return;
        }

        Fetch(url, done);
    }

    /// <summary>True when the picture is decoded or readable from disk; otherwise false, starting a download if asked.</summary>
    public static bool IsDownloaded(string? url, bool downloadIfNot)
    {
        if (string.IsNullOrEmpty(url))
        {
            return false;
        }

        if (TryFromMemoryOrDisk(url, out var sprite) && sprite is not null)
        {
            return true;
        }

        if (downloadIfNot)
        {
            Fetch(url, null);
        }

        return false;
    }

    /// <summary>Forgets decoded pictures (files stay). For tests.</summary>
    public static void ClearMemory()
    {
        Decoded.Clear();
        Waiting.Clear();
    }

    private static bool TryFromMemoryOrDisk(string url, out Sprite? sprite)
    {
        var name = FileNameOf(url);
        if (Decoded.TryGetValue(name, out var held))
        {
            sprite = held;
            return true;
        }

        sprite = null;
        var path = Path.Combine(CacheFolder, name);
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            sprite = ImageSprite.Decode(File.ReadAllBytes(path), name);
        }
        catch (IOException exception)
        {
            Log.Warning($"[RemoteImages] {exception.Message}");
            return false;
        }

        if (sprite is not null)
        {
            Decoded[name] = sprite;
        }

        return true;
    }

    private static void Fetch(string url, Action<Sprite?>? done)
    {
        // Requests for one picture while it downloads share the download.
        var name = FileNameOf(url);
        if (Waiting.TryGetValue(name, out var list))
        {
            if (done is not null)
            {
                list.Add(done);
            }

            return;
        }

        list = done is null ? [] : [done];
        Waiting[name] = list;
        WebDownload.GetFile(url, Path.Combine(CacheFolder, name)).OnDone(download =>
        {
            Waiting.Remove(name);
            if (!download.IsSuccess)
            {
                Log.Info($"[RemoteImages] {url}: {download.Error}");
                return;
            }

            TryFromMemoryOrDisk(url, out var sprite);
            foreach (var callback in list)
            {
                callback(sprite);
            }
        });
    }
}
