using SkiaSharp;
using Tornaby.Client.Battle.Arena;
using Tornaby.Engine;
using Tornaby.Tests;

namespace Tornaby.Client.Tests.Battle.Arena;

/// <summary>A window taller than the arena's art sees the art's sky above it and its ground below, not bare ink.</summary>
[Collection("World")]
public sealed class BackdropEdgesTests : StrictWorld
{
    private static readonly SKColor Sky = SKColors.Red;
    private static readonly SKColor Middle = SKColors.Blue;
    private static readonly SKColor Ground = SKColors.Lime;

    // 16×9 pixels at one a unit: three rows of sky, three of middle, three of ground.
    private static ImageSprite Art()
    {
        using var bitmap = new SKBitmap(16, 9);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Middle);
            using var paint = new SKPaint();
            paint.Color = Sky;
            canvas.DrawRect(0, 0, 16, 3, paint);
            paint.Color = Ground;
            canvas.DrawRect(0, 6, 16, 3, paint);
        }

        return new ImageSprite(SKImage.FromBitmap(bitmap)) { PixelsPerUnit = 1f };
    }

    [Fact]
    public void The_sky_and_the_ground_run_on_from_the_backdrops_edges()
    {
        var arena = new SceneObject("Arena");
        arena.AddComponent<BackdropEdges>();
        var backdrop = new SceneObject("Backdrop", new SceneObject("pack", arena)).AddComponent<SpriteRenderer>();
        backdrop.Sprite = Art();
        backdrop.SortingLayer = "Background";
        Frames.Step(2);

        var strips = backdrop.Object.Children.Select(child => child.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Equal(2, strips.Count);
        var (above, below) = (Bounds(strips[0]), Bounds(strips[1]));
        Assert.Equal((4.5f, 16f), (above.YMin, above.Width));
        Assert.True(above.Height >= 2f * 9f, "the sky reaches too little way up");
        Assert.Equal((-4.5f, 16f), (below.YMax, below.Width));
        Assert.All(strips, strip => Assert.Equal(backdrop.SortingOrder - 1, strip.SortingOrder));
    }

    [Theory]
    [InlineData(true, 0xFFFF0000u)]
    [InlineData(false, 0xFF00FF00u)]
    public void A_strip_paints_the_colour_of_its_edge(bool top, uint colour)
    {
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        new EdgeStrip(Art(), top).Draw(canvas, new SKRect(0, 0, 8, 8), paint, 1f);
        Assert.Equal(new SKColor(colour), bitmap.GetPixel(4, 4));
    }

    private static Rect Bounds(SpriteRenderer strip)
    {
        var local = strip.LocalBounds;
        var at = strip.Transform.LocalPosition;
        return new Rect(local.X + at.X, local.Y + at.Y, local.Width, local.Height);
    }
}
