/*
 * Tests the loader that turns picture links into sprites, with its file cache and its answers to
 * callers. A loopback server serves bytes by path and records requests in asked, so the number of
 * requests shows whether an answer came from the network or from the cache. Downloads need frames
 * and real time to finish, so tests wait through Pump, while cached answers are checked without
 * waiting.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Tornaby.Client.Core.Packs;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Tests;

namespace Tornaby.Client.Tests.Services;

public sealed class RemoteImageTests : IDisposable
{
    private readonly AudioScope scope = new();
    private readonly ConcurrentDictionary<string, byte[]> served = new();
    private readonly ConcurrentQueue<string> asked = new();
    private readonly LoopbackServer server;

    public RemoteImageTests()
    {
        server = new LoopbackServer(async context =>
        {
            // The query stays part of the key, so links that differ in it count as different.
            var path = context.Request.Url!.PathAndQuery.TrimStart('/');
            asked.Enqueue(path);
            if (served.TryGetValue(path, out var body))
            {
                await context.Response.OutputStream.WriteAsync(body);
            }
            else
            {
                context.Response.StatusCode = 404;
            }
        });
    }

    private static LoadSpriteFromURL Loader => LoadSpriteFromURL.Instance;

    public void Dispose()
    {
        server.Dispose();
        // A picture left in this folder could answer a later test's link without a request and
        // spoil its count. The folder is found through the path of a made-up link.
        foreach (var path in Directory.GetFiles(Path.GetDirectoryName(LoadSpriteFromURL.GetFilePathFromURL("x"))!))
        {
            File.Delete(path);
        }

        scope.Dispose();
    }

    [Fact]
    public void Links_ending_alike_are_different_pictures_fetched_once_and_decoded_once()
    {
        served["a/banner.png"] = Png(8, 4);
        served["b/banner.png"] = Png(2, 2);
        var got = new List<Sprite?>();

        Loader.LoadSprite(server.Root + "a/banner.png", got.Add);
        Loader.LoadSprite(server.Root + "b/banner.png", got.Add);
        Pump.Until(() => got.Count == 2);
        Assert.Equal(2, asked.Count);
        // The two downloads may finish in either order, so the widths are sorted before comparing.
        var sizes = got.Select(s => s!.Size.X).Order().ToArray();
        Assert.Equal([2f, 8f], sizes);
        Assert.NotEqual(LoadSpriteFromURL.GetFilePathFromURL(server.Root + "a/banner.png"), LoadSpriteFromURL.GetFilePathFromURL(server.Root + "b/banner.png"));

        Sprite? again = null;
        // No frame is stepped after this, so the sprite has to be handed over inside the call.
        Loader.LoadSprite(server.Root + "a/banner.png", s => again = s);
        Assert.NotNull(again);
        Assert.Equal(System.Numerics.Vector2.Zero, again!.Pivot);
        Assert.Equal(2, asked.Count);
    }

    [Fact]
    public void A_download_whose_decoding_breaks_answers_none_and_the_link_is_fetched_again()
    {
        served["broken.png"] = Png(3, 3);
        var calls = new List<Sprite?>();
        var decode = LoadSpriteFromURL.DecodeDownload;
        // DecodeDownload is static, so the finally block must restore it or later decoding would
        // keep throwing.
        LoadSpriteFromURL.DecodeDownload = _ => throw new ArgumentOutOfRangeException("path", "no such picture size");
        try
        {
            Loader.LoadSprite(server.Root + "broken.png", calls.Add);
            Loader.LoadSprite(server.Root + "broken.png", calls.Add);
            Pump.Until(() => calls.Count == 2);
        }
        finally
        {
            LoadSpriteFromURL.DecodeDownload = decode;
        }

        Assert.Equal([null, null], calls);
        // With no stored file the link has to be fetched again. asked ends at 2: one request
        // shared by the first two calls and one for the third.
        File.Delete(LoadSpriteFromURL.GetFilePathFromURL(server.Root + "broken.png"));
        Loader.LoadSprite(server.Root + "broken.png", calls.Add);
        Pump.Until(() => calls.Count == 3);
        Assert.Equal(3f, calls[2]!.Size.X);
        Assert.Equal(2, asked.Count);
    }

    [Fact]
    public void Bytes_that_are_no_picture_give_none_and_leave_no_file()
    {
        served["offer.png"] = "<html>not here</html>"u8.ToArray();
        var calls = 0;
        // Starts as a real sprite, so that Assert.Null proves the callback passed null.
        Sprite? got = AudioScope.Picture("stale");
        Loader.LoadSprite(server.Root + "offer.png", s => { got = s; calls++; });
        Pump.Until(() => calls == 1);

        Assert.Null(got);
        Assert.False(File.Exists(LoadSpriteFromURL.GetFilePathFromURL(server.Root + "offer.png")));
        Assert.False(Loader.IsImageDownloaded(server.Root + "offer.png", false));
    }

    [Fact]
    public void Asking_whether_a_picture_is_there_downloads_only_when_told_and_a_failure_calls_nobody()
    {
        served["pass.png"] = Png(4, 4);
        Assert.False(Loader.IsImageDownloaded(server.Root + "pass.png", false));
        Pump.For(0.2f);
        Assert.Empty(asked);

        // The answer describes the present moment: false, although this same call starts the
        // download.
        Assert.False(Loader.IsImageDownloaded(server.Root + "pass.png", true));
        Pump.Until(() => File.Exists(LoadSpriteFromURL.GetFilePathFromURL(server.Root + "pass.png")));
        Assert.True(Loader.IsImageDownloaded(server.Root + "pass.png", false));

        var called = false;
        Loader.LoadSprite(server.Root + "missing.png", _ => called = true);
        Pump.Until(() => asked.Count == 2);
        // The request is recorded before the 404 goes out, so real time must pass for the answer
        // to arrive, then frames to deliver it. Unlike a body that is no picture, a failed request
        // must not call back with null.
        Thread.Sleep(200);
        Pump.For(0.2f);
        Assert.False(called);

        Sprite? empty = AudioScope.Picture("x");
        Loader.LoadSprite("", s => empty = s);
        Assert.Null(empty);
    }

    [Fact]
    public void A_drawing_fetched_ahead_is_cached_like_a_picture_and_read_from_the_cache_after()
    {
        served["art/side.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 24 32"><rect width="24" height="32"/></svg>"""u8.ToArray();
        Assert.False(Loader.IsImageDownloaded(server.Root + "art/side.svg", true));
        // Polls with false, so the waiting itself starts no further request.
        Pump.Until(() => Loader.IsImageDownloaded(server.Root + "art/side.svg", false));

        Sprite? got = null;
        Loader.LoadSprite(server.Root + "art/side.svg", s => got = s);
        Assert.IsType<SvgSprite>(got);
        Assert.Single(asked);
    }

    /// <summary>
    /// The pixel width comes back as Size.X, so tests can tell pictures apart by their dimensions.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
