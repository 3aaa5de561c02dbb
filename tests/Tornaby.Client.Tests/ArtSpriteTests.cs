using SkiaSharp;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class ArtSpriteTests : IDisposable
{
    public ArtSpriteTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void OnePictureShownAtSeveralSizesEachFrame_IsRasterisedOncePerSize()
    {
        using var picture = GoldCircle();
        var sprite = new ArtSprite(picture);
        using var bitmap = new SKBitmap(200, 200);
        using var canvas = new SKCanvas(bitmap);
        using var draw = new SKPaint();

        // More sizes at once than are usually kept (the menu's three clouds behind a card with two of its own).
        var sizes = new[] { 84f, 104f, 100f, 101f, 50f };
        for (var frame = 0; frame < 5; frame++)
        {
            foreach (var size in sizes)
            {
                sprite.Draw(canvas, SKRect.Create(0, 0, size, size), draw, 1f);
            }

            World.Step(Time.FixedFrame);
        }

        Assert.Equal(sizes.Length, sprite.RasterCount);

        // Once some are no longer shown, a new size pushes out the one used longest ago, and only that one.
        for (var frame = 0; frame < 3; frame++)
        {
            sprite.Draw(canvas, SKRect.Create(0, 0, 101, 101), draw, 1f);
            sprite.Draw(canvas, SKRect.Create(0, 0, 84, 84), draw, 1f);
            World.Step(Time.FixedFrame);
        }

        sprite.Draw(canvas, SKRect.Create(0, 0, 60, 60), draw, 1f);
        sprite.Draw(canvas, SKRect.Create(0, 0, 104, 104), draw, 1f);
        sprite.Draw(canvas, SKRect.Create(0, 0, 101, 101), draw, 1f);
        sprite.Draw(canvas, SKRect.Create(0, 0, 84, 84), draw, 1f);
        Assert.Equal(sizes.Length + 2, sprite.RasterCount);
        Assert.Equal(sizes.Length, sprite.CachedCount);
    }

    [Fact]
    public void APictureDrawnAtAScaleOffByRoundingOnly_KeepsItsRaster()
    {
        using var picture = GoldCircle();
        var sprite = new ArtSprite(picture);
        using var bitmap = new SKBitmap(200, 200);
        using var canvas = new SKCanvas(bitmap);
        using var draw = new SKPaint();

        // 96 design units at two thirds are 64 pixels, give or take the float error of where the card stands.
        foreach (var scale in new[] { 2f / 3f, 0.66666675f, 0.6666666f, 0.66666687f })
        {
            sprite.Draw(canvas, SKRect.Create(0, 0, 96, 96), draw, scale);
        }

        Assert.Equal(1, sprite.RasterCount);

        // A pixel's share that is more than rounding is a larger raster, as before.
        sprite.Draw(canvas, SKRect.Create(0, 0, 96.1f, 96f), draw, 2f / 3f);
        Assert.Equal(2, sprite.RasterCount);
    }

    // A small piece of art: a gold circle on a 40-unit square.
    private static SKPicture GoldCircle()
    {
        using var recorder = new SKPictureRecorder();
        using (var paint = new SKPaint { Color = SKColors.Gold })
        {
            recorder.BeginRecording(SKRect.Create(0, 0, 40, 40)).DrawCircle(20, 20, 18, paint);
        }

        return recorder.EndRecording();
    }
}
