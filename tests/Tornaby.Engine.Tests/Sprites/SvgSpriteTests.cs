/*
 * Checks SVG pictures from parsing to pixels: rasters cached per scale bucket, made at once or on
 * a worker, and dropped when idle, released or left behind by a long scene. Groups cut from a
 * drawing, the library's lookups and sweeps, PNG loading and the renderer's tint, flash and flip
 * are covered too. Most tests draw the small Badge drawing, whose coordinates give the expected
 * numbers, or the hero art. World, SpriteLibrary, SvgSprite and Strict hold static settings, so
 * the constructor and Dispose put them back around each test.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Engine.Tests.Sprites;

/// <summary>
/// The shared collection keeps these tests from running beside others that step the same static
/// World.
/// </summary>
[Collection("World")]
public sealed class SvgSpriteTests : IDisposable
{
    /// <summary>
    /// A red rectangle, whose fill comes from the group around it, and a blue square in a group of
    /// its own. Only the square's group carries a pivot. Sizes and places asserted below are worked
    /// out from these numbers.
    /// </summary>
    private const string Badge =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 50\" width=\"100\" height=\"50\">" +
        "<g fill=\"#ff0000\"><rect id=\"left\" x=\"10\" y=\"10\" width=\"20\" height=\"30\"/>" +
        "<g id=\"right\" data-pivot=\"80 40\"><rect x=\"70\" y=\"20\" width=\"20\" height=\"20\" fill=\"#0000ff\"/></g></g></svg>";

    public SvgSpriteTests()
    {
        World.Reset();
        SpriteLibrary.Clear();
    }

    public void Dispose()
    {
        World.Reset();
        SpriteLibrary.Clear();
        // Tests point the folder elsewhere, one of them at a directory it deletes, so it goes back
        // to the repository's art.
        SpriteLibrary.Folder = Art.Folder;
        SvgSprite.RastersAhead = false;
        Strict.Enabled = false;
        Strict.Clear();
    }

    // The sprite drawn at its own size times the scale, on a bitmap of its own.
    private static SKBitmap Drawn(Sprite sprite, float scale)
    {
        // Rounded up with two pixels to spare, so the far edges are not cut off.
        var bitmap = new SKBitmap((int)MathF.Ceiling(sprite.Size.X * scale) + 2, (int)MathF.Ceiling(sprite.Size.Y * scale) + 2);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        canvas.Clear(SKColors.Transparent);
        // The rectangle keeps the sprite's own size; the scale goes in as a separate argument, and
        // that is what the cache tests vary to reach different buckets.
        sprite.Draw(canvas, SKRect.Create(0, 0, sprite.Size.X, sprite.Size.Y), paint, scale);
        return bitmap;
    }

    [Fact]
    public void Rasters_AreMadeOncePerScaleBucket_AndReused()
    {
        var sprite = SvgSprite.FromText(Badge);
        using var bitmap = new SKBitmap(200, 200);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        var size = sprite.Size;

        sprite.Draw(canvas, SKRect.Create(0, 0, size.X, size.Y), paint, 1f);
        sprite.Draw(canvas, SKRect.Create(0, 0, size.X, size.Y), paint, 1f);
        // A smaller rectangle at the same scale makes no new raster.
        sprite.Draw(canvas, SKRect.Create(0, 0, size.X * 0.9f, size.Y * 0.9f), paint, 1f);
        Assert.Equal(1, sprite.RasterCount);

        // Zooming past the bucket makes one sharper raster, then reuses both.
        sprite.Draw(canvas, SKRect.Create(0, 0, size.X, size.Y), paint, 2f);
        sprite.Draw(canvas, SKRect.Create(0, 0, size.X, size.Y), paint, 2f);
        sprite.Draw(canvas, SKRect.Create(0, 0, size.X, size.Y), paint, 1f);
        // Six draws at two scales have made two rasters, and both are still held.
        Assert.Equal(2, sprite.RasterCount);
        Assert.Equal(2, sprite.CachedScales);
        var image = sprite.RasterFor(2f, out var source);
        Assert.True(image.Width >= size.X * 2f && source.Width >= size.X * 2f);
    }

    [Fact]
    public void MakeReady_MakesTheBucketOnAWorker_AndTheFirstDrawUsesIt()
    {
        var sprite = SvgSprite.FromText(Badge);
        var size = sprite.Size;

        // The first request only starts the work and returns false; asking again returns true once
        // the raster is there, so the loop below polls.
        Assert.False(sprite.MakeReady(2f));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!sprite.MakeReady(2f))
        {
            // The limit turns a worker that never delivers into a failure instead of an endless
            // wait.
            Assert.True(waited.Elapsed.TotalSeconds < 10, "the worker's raster never came");
            Thread.Sleep(1);
        }

        // Kept once: drawing at a scale of that bucket, and asking again, make nothing more.
        Assert.Equal(1, sprite.RasterCount);
        // 1.9 falls in the same bucket as 2, so the finished raster serves it and the count stays
        // at one.
        Assert.True(sprite.MakeReady(1.9f));
        var image = sprite.RasterFor(2f, out var source);
        Assert.Equal(1, sprite.RasterCount);
        Assert.True(image.Width >= size.X * 2f && source.Width >= size.X * 2f);
    }

    [Fact]
    public void RastersAhead_ANewBucketIsMadeOnAWorker_WhileTheNearestCachedOneStandsIn()
    {
        // This setting is static, and Dispose turns it off again.
        SvgSprite.RastersAhead = true;
        var sprite = SvgSprite.FromText(Badge);
        var size = sprite.Size;

        // The first raster is made at once, so a picture never shows empty.
        var first = sprite.RasterFor(1f, out _);
        Assert.Equal(1, sprite.RasterCount);

        var standIn = sprite.RasterFor(2f, out var standInSource);
        Assert.Same(first, standIn);
        Assert.Equal(size.X, standInSource.Width, 0.5f);

        var waited = System.Diagnostics.Stopwatch.StartNew();
        SKImage sharp;
        SKRect source;
        while ((sharp = sprite.RasterFor(2f, out source)) == first)
        {
            Assert.True(waited.Elapsed.TotalSeconds < 10, "the worker's raster never came");
            Thread.Sleep(1);
        }

        Assert.Equal(2, sprite.RasterCount);
        Assert.True(sharp.Width >= size.X * 2f && source.Width >= size.X * 2f);
        Assert.Same(first, sprite.RasterFor(1f, out _));

        // Released while a raster is being made: the next one is made afresh, at once.
        sprite.RasterFor(4f, out _);
        sprite.ReleaseRasters();
        Assert.Equal(0, sprite.CachedScales);
        Assert.True(sprite.RasterFor(4f, out source).Width >= size.X * 4f);
    }

    [Fact]
    public void ABucketLeftUndrawn_WhileAnotherIsDrawn_GoesAfterItsIdleFrames()
    {
        var sprite = SvgSprite.FromText(Badge);
        var zoomed = sprite.RasterFor(2f, out _);
        sprite.RasterFor(1f, out _);
        Assert.Equal(2, sprite.CachedScales);

        // The camera settles at one scale: the other raster stays a while, for a zoom that comes back.
        for (var frame = 1; frame < SvgSprite.IdleFrames; frame++)
        {
            World.Step(Time.FixedFrame);
            sprite.RasterFor(1f, out _);
        }

        Assert.Equal(2, sprite.CachedScales);
        World.Step(Time.FixedFrame);
        var settled = sprite.RasterFor(1f, out _);
        Assert.Equal(1, sprite.CachedScales);
        Assert.Same(settled, sprite.RasterFor(1f, out _));
        // Asking for 2x again gives a new image, which proves the old one was really let go.
        Assert.NotSame(zoomed, sprite.RasterFor(2f, out _));
    }

    [Fact]
    public void Groups_AreCutByIdWithInheritedStyle_AndPivoted()
    {
        var art = SvgArt.Parse(Badge, "badge");
        // The left rectangle has an id but no pivot, so it can be cut out as a group without being
        // listed as a part.
        Assert.Equal([new SvgPart("right", new Vector2(80, 40))], art.Parts);

        var left = art.Group("left")!;
        var right = art.Group("right")!;
        // A group is cut once and then shared; an unknown id gives null rather than an exception.
        Assert.Same(right, art.Group("right"));
        Assert.Null(art.Group("nothing"));

        // Bounds are the drawn shape (with a pixel of slack), not the view box.
        Assert.InRange(left.Size.X, 20f, 22f);
        Assert.InRange(left.Size.Y, 30f, 32f);
        Assert.InRange(left.Bounds.Left, 8.5f, 10.1f);
        Assert.True(left.Covers(new Vector2(left.Size.X / 2, left.Size.Y / 2)));

        // The pivot (80, 40) is the bottom middle of the right square.
        Assert.Equal(0.5f, right.Pivot.X, 1);
        Assert.Equal(0f, right.Pivot.Y, 1);

        // The left rectangle inherits the red fill of its parent group.
        using var bitmap = new SKBitmap(40, 40);
        using var canvas = new SKCanvas(bitmap);
        left.Draw(canvas, SKRect.Create(0, 0, left.Size.X, left.Size.Y), new SKPaint(), 1f);
        // Pixel (10, 15) is about the middle of the 20 by 30 shape, away from its softened edges.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(10, 15));
    }

    [Fact]
    public void Library_LoadsByNameOnce_AndMissingPicturesFaultOrStandIn()
    {
        SpriteLibrary.Folder = Art.Folder;
        var first = SpriteLibrary.Get("figures/hero-gunner");
        Assert.IsType<SvgSprite>(first);
        Assert.Same(first, SpriteLibrary.Get("figures/hero-gunner"));
        Assert.Same(SpriteLibrary.Get("figures/hero-gunner", "head"), SpriteLibrary.Get("figures/hero-gunner", "head"));

        // Asked for while Strict is off, so it is not among the two faults counted below.
        Assert.Same(MissingSprite.Instance, SpriteLibrary.Get("figures/nobody"));
        Strict.Enabled = true;
        SpriteLibrary.Get("figures/nobody-else");
        // The picture exists but has no such group, and that counts as a fault as well.
        SpriteLibrary.Get("figures/hero-gunner", "tail");
        Assert.Equal(2, Strict.Faults.Count);
        Assert.All(Strict.Faults, f => Assert.StartsWith("picture:", f));
    }

    [Fact]
    public void Library_Sweep_LetsGoOfArtUnaskedSinceTheSweepBeforeLast_AndKeepsArtMadeInCode()
    {
        SpriteLibrary.Folder = Art.Folder;
        var sniper = SpriteLibrary.Get("figures/hero-sniper");
        var head = SpriteLibrary.Get("figures/hero-gunner", "head");
        SpriteLibrary.RegisterSvg("badge", Badge);
        var badge = SpriteLibrary.Get("badge");

        Assert.Equal(0, SpriteLibrary.Sweep());
        // Asking between the first and second sweeps renews the sniper. At the third sweep it is
        // one sweep younger than the gunner's head, which was last asked for before the first.
        Assert.Same(sniper, SpriteLibrary.Get("figures/hero-sniper"));
        Assert.Equal(0, SpriteLibrary.Sweep());

        // The gunner's head and its parsed art were asked for two sweeps ago only.
        Assert.Equal(2, SpriteLibrary.Sweep());
        Assert.Same(sniper, SpriteLibrary.Get("figures/hero-sniper"));
        // The badge has not been asked for since before the first sweep either, but it was
        // registered from text and has no file to be read from again, so it stays.
        Assert.Same(badge, SpriteLibrary.Get("badge"));
        var again = SpriteLibrary.Get("figures/hero-gunner", "head");
        // The head is cut anew after the sweep: another object of the same size.
        Assert.NotSame(head, again);
        Assert.Equal(head.Size, again.Size);
    }

    [Fact]
    public void LeavingALongScene_DropsTheRastersOfKeptPictures_AndTheyDrawAlikeAgain()
    {
        SpriteLibrary.Folder = Art.Folder;
        SpriteLibrary.RegisterSvg("badge", Badge);
        var badge = Assert.IsType<SvgSprite>(SpriteLibrary.Get("badge"));
        var head = SpriteLibrary.Art("figures/hero-gunner")!.Group("head")!;
        // Serves as the reference for the end, and already caches the 1x raster that the first
        // pass of the loop below reuses.
        var before = Drawn(badge, 1f);

        // An open pack keeps its decoded sprites after the battle that showed them.
        var packFile = Path.Combine(Path.GetTempPath(), "tornaby-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.GetDirectoryName(packFile)!);
        new PackWriter("arena_x", 1).AddSprite("ground", System.Text.Encoding.UTF8.GetBytes(Badge)).Save(packFile);
        // The decoder is static, so the old one is kept and put back in the finally block.
        var decoder = AssetPack.SvgDecoder;
        AssetPack.SvgDecoder = static bytes => SvgSprite.FromText(System.Text.Encoding.UTF8.GetString(bytes));
        var ground = Assert.IsType<SvgSprite>(AssetPack.LoadNow(packFile).GetSprite("ground"));

        // A zooming camera leaves a raster at every scale bucket it passes through.
        foreach (var scale in (ReadOnlySpan<float>)[1f, 1.3f, 1.7f, 2.2f, 3f])
        {
            Drawn(badge, scale).Dispose();
            Drawn(head, scale).Dispose();
            Drawn(ground, scale).Dispose();
        }

        Assert.Equal([5, 5, 5], [badge.CachedScales, head.CachedScales, ground.CachedScales]);
        Scenes.ReturnsMemoryOnSwitch = true;
        try
        {
            Scenes.Register("Battle", static () => { });
            Scenes.Register("Menu", static () => { });
            Scenes.Load("Battle");
            World.Step(Time.FixedFrame);

            // A scene passed through quickly keeps them; one that ran a while lets them go as it closes.
            Scenes.Load("Menu");
            World.Step(Time.FixedFrame);
            Assert.Equal(5, badge.CachedScales);
            // Now Menu stays open for LongLivedFrames steps, so loading Battle again closes a
            // long-lived scene and the rasters go.
            for (var frame = 0; frame < Scenes.LongLivedFrames; frame++)
            {
                World.Step(Time.FixedFrame);
            }

            Scenes.Load("Battle");
            World.Step(Time.FixedFrame);
        }
        finally
        {
            // These are static settings and a file on disk, so they are put back even when an
            // assertion fails.
            Scenes.ReturnsMemoryOnSwitch = false;
            AssetPacks.UnloadAll();
            AssetPack.SvgDecoder = decoder;
            File.Delete(packFile);
        }

        Assert.Equal([0, 0, 0], [badge.CachedScales, head.CachedScales, ground.CachedScales]);
        // Only the rasters were dropped: the library still hands out the same sprite, and drawing
        // it makes a single raster with exactly the earlier pixels.
        Assert.Same(badge, SpriteLibrary.Get("badge"));
        using var after = Drawn(badge, 1f);
        Assert.Equal(before.Pixels, after.Pixels);
        Assert.Equal(1, badge.CachedScales);
        before.Dispose();
    }

    [Fact]
    public void Library_ReadsPngPictures_Too()
    {
        var folder = Directory.CreateTempSubdirectory("tornaby-art").FullName;
        try
        {
            using (var bitmap = new SKBitmap(8, 4))
            {
                bitmap.Erase(SKColors.Lime);
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                File.WriteAllBytes(Path.Combine(folder, "bar.png"), data.ToArray());
            }

            // Set only once the picture has been written, since the library reads from this
            // folder.
            SpriteLibrary.Folder = folder;
            var sprite = Assert.IsType<ImageSprite>(SpriteLibrary.Get("bar"));
            // A PNG's size is its size in pixels, 8 by 4 here.
            Assert.Equal(new Vector2(8, 4), sprite.Size);
            Assert.Same(sprite, SpriteLibrary.Get("bar"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void SpriteRenderer_TintsFlashesAndFlips()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 1f;
        SvgSprite.ArtUnitsPerWorldUnit = 40f;
        var sprite = SvgArt.Parse(Badge, "badge").Group("left")!;
        var renderer = new SceneObject("badge").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;

        // Pivot at the art origin: the rectangle spans x 0.25..0.75, y -1..-0.25 in world units.
        camera.Transform.LocalPosition = new Vector2(0.5f, -0.6f);
        // Pixel (50, 50) is the middle of the image and shows the point the camera looks at, which
        // lies inside the rectangle. Each Render also steps the world one frame.
        using (var plain = Art.Render(100, 100))
        {
            Assert.Equal(SKColors.Red, plain.GetPixel(50, 50));
        }

        renderer.Tint = new Color(0.5f, 0.5f, 0.5f);
        using (var tinted = Art.Render(100, 100))
        {
            var c = tinted.GetPixel(50, 50);
            // Tint multiplies the colour: 255 x 0.5 = 127.5, with some room for rounding.
            Assert.InRange(c.Red, 120, 135);
            Assert.Equal(0, c.Green);
        }

        // The tint is taken off first, so that the next colour comes from the flash alone.
        renderer.Tint = Color.White;
        renderer.Flash = 1f;
        using (var flashed = Art.Render(100, 100))
        {
            var c = flashed.GetPixel(50, 50);
            // The flash lifts green and blue from zero while red stays full, so the paint moves
            // towards white.
            Assert.True(c.Red == 255 && c.Green > 40 && c.Blue > 40, $"{c}");
        }

        renderer.Flash = 0f;
        renderer.FlipX = true;
        // Flipping mirrors about the pivot, so the rectangle now spans x -0.75 to -0.25 and the
        // camera follows it.
        camera.Transform.LocalPosition = new Vector2(-0.5f, -0.6f);
        using var flipped = Art.Render(100, 100);
        Assert.Equal(SKColors.Red, flipped.GetPixel(50, 50));
        Assert.True(renderer.Covers(new Vector2(-0.5f, -0.6f)));
        // Covers has to follow the flip as well: the place that was red before is now empty.
        Assert.False(renderer.Covers(new Vector2(0.5f, -0.6f)));
    }
}
