using SkiaSharp;
using Tornaby.Client.Kit;

namespace Tornaby.Client.Tests;

public sealed class ArtSpriteTests
{
    [Fact]
    public void OnePictureShownAtSeveralSizesEachFrame_IsRasterisedOncePerSize()
    {
        using var recorder = new SKPictureRecorder();
        using (var paint = new SKPaint { Color = SKColors.Gold })
        {
            recorder.BeginRecording(SKRect.Create(0, 0, 40, 40)).DrawCircle(20, 20, 18, paint);
        }

        using var picture = recorder.EndRecording();
        var sprite = new ArtSprite(picture);
        using var bitmap = new SKBitmap(200, 200);
        using var canvas = new SKCanvas(bitmap);
        using var draw = new SKPaint();
        var sizes = new[] { 84f, 104f, 100f, 101f };
        for (var frame = 0; frame < 5; frame++)
        {
            foreach (var size in sizes)
            {
                sprite.Draw(canvas, SKRect.Create(0, 0, size, size), draw, 1f);
            }
        }

        Assert.Equal(sizes.Length, sprite.RasterCount);

        // A fifth size pushes out the one used longest ago, and only that one.
        sprite.Draw(canvas, SKRect.Create(0, 0, 50, 50), draw, 1f);
        sprite.Draw(canvas, SKRect.Create(0, 0, 101, 101), draw, 1f);
        sprite.Draw(canvas, SKRect.Create(0, 0, 84, 84), draw, 1f);
        Assert.Equal(sizes.Length + 2, sprite.RasterCount);
    }
}
