using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Tornaby.Engine.Core;
using Tornaby.Engine.Net;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Packs;

/// <summary>
/// Pictures by link (banners, offers, backgrounds): each link is kept as a file in the temporary cache,
/// named by a hash of the whole link, and decoded once per run. Bytes that are no picture give no sprite
/// and their file is deleted. A failed download calls nobody; the next request tries again. A download whose
/// decoding breaks in any way answers its waiting requests with no sprite, so the link is free to be fetched again.
/// </summary>
public sealed class LoadSpriteFromURL : PersistentSingleton<LoadSpriteFromURL>
{
    public const string CacheFolderName = "images";

    private readonly Dictionary<string, List<Action<Sprite?>?>> downloading = new(StringComparer.Ordinal);

    public Dictionary<string, Sprite> cachedSprite { get; } = new(StringComparer.Ordinal);

    /// <summary>Turns a downloaded file into its sprite on a worker; tests put a breaking one in its place.</summary>
    internal static Func<string, Sprite?> DecodeDownload { get; set; } = Decode;

    public static LoadSpriteFromURL Instance
    {
        get
        {
            if (!Current.Exists())
            {
                Current = new SceneObject(nameof(LoadSpriteFromURL)).AddComponent<LoadSpriteFromURL>();
            }

            return Current!;
        }
    }

    public static string GetFilePathFromURL(string url)
    {
        var name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)))[..40];
        return StorageFolders.Default.TemporaryPath(Path.Combine(CacheFolderName, name));
    }

    public void LoadSprite(string? url, Action<Sprite?> resultCB)
    {
        if (string.IsNullOrEmpty(url))
        {
            resultCB(null);
            return;
        }

        LoadImageFromFile(url, resultCB);
    }

    public bool IsImageDownloaded(string? url, bool downloadIfNot)
    {
        if (string.IsNullOrEmpty(url))
        {
            return false;
        }

        var path = GetFilePathFromURL(url);
        if (cachedSprite.ContainsKey(Path.GetFileName(path)) || (File.Exists(path) && FromFile(path) is not null))
        {
            return true;
        }

        if (downloadIfNot)
        {
            LoadImageFromURL(url, null);
        }

        return false;
    }



    private void LoadImageFromFile(string url, Action<Sprite?> resultCB)
    {
        var path = GetFilePathFromURL(url);
        if (cachedSprite.TryGetValue(Path.GetFileName(path), out var held))
        {
            resultCB(held);
            return;
        }

        if (File.Exists(path) && FromFile(path) is { } sprite)
        {
            resultCB(sprite);
            return;
        }

        LoadImageFromURL(url, resultCB);
    }

    /// <summary>The sprite of a cached file, kept for the run; a file that is no picture is deleted.</summary>
    private Sprite? FromFile(string path) => Keep(path, Decode(path));

    private Sprite? Keep(string path, Sprite? sprite)
    {
        if (sprite is not null)
        {
            cachedSprite[Path.GetFileName(path)] = sprite;
        }

        return sprite;
    }

    // Touches no game state, so a download decodes on a worker.
    private static Sprite? Decode(string path)
    {
        var name = Path.GetFileName(path);
        try
        {
            var bytes = File.ReadAllBytes(path);
            Sprite? sprite = ImageSprite.Decode(bytes, name) is { } decoded
                ? new ImageSprite(decoded.Image) { Name = name, Pivot = Vector2.Zero, PixelsPerUnit = 100f }
                : Drawing(bytes, name);
            if (sprite is null)
            {
                File.Delete(path);
            }

            return sprite;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Constants.Print(DebugLevel.debug, "[LoadSpriteFromURL]: " + exception.Message);
            return null;
        }
    }

    // The server's own pictures are drawings (SVG); they are cached like any other picture.
    private static SvgSprite? Drawing(byte[] bytes, string name)
    {
        var text = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF', ' ', '\t', '\r', '\n');
        if (!text.StartsWith('<') || !text.Contains("<svg", StringComparison.Ordinal))
        {
            return null;
        }

        try
        {
            return SvgSprite.FromText(text, name);
        }
        catch (Exception e) when (e is FormatException or System.Xml.XmlException or InvalidOperationException)
        {
            return null;
        }
    }

    private void LoadImageFromURL(string url, Action<Sprite?>? resultCB)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            return;
        }

        // Requests of one link while it downloads share the download.
        if (downloading.TryGetValue(url, out var waiting))
        {
            waiting.Add(resultCB);
            return;
        }

        downloading[url] = [resultCB];
        var path = GetFilePathFromURL(url);
        WebDownload.GetFile(url, path).OnDone(download =>
        {
            if (!download.IsSuccess || !this.Exists())
            {
                downloading.Remove(url);
                return;
            }

            // A large picture takes a good part of a frame to decode: it is decoded on a worker, and requests of the
            // link meanwhile still wait for it.
            var generation = GameThread.Generation;
            Task.Run(() => File.Exists(path) ? DecodeDownload(path) : null).ContinueWith(
                decoded => GameThread.Post(generation, () => Deliver(url, path, Decoded(decoded))),
                TaskScheduler.Default);
        });
    }

    private static Sprite? Decoded(Task<Sprite?> decoding)
    {
        if (decoding.IsCompletedSuccessfully)
        {
            return decoding.Result;
        }

        Constants.Print(DebugLevel.ciritical, "[LoadSpriteFromURL]: decoding failed: " + decoding.Exception?.GetBaseException().Message);
        return null;
    }

    private void Deliver(string url, string path, Sprite? sprite)
    {
        downloading.Remove(url, out var callbacks);
        if (!this.Exists())
        {
            return;
        }

        cachedSprite.Remove(Path.GetFileName(path));
        Keep(path, sprite);
        foreach (var callback in callbacks ?? [])
        {
            callback?.Invoke(sprite);
        }
    }
}
