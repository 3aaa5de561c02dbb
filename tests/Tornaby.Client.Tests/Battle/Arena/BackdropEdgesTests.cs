/*
 * Tests the strips that carry the arena's art on past its upper and lower edges, in two ways. One
 * test runs BackdropEdges in a small scene with flat-coloured art and checks where the strips lie.
 * The others draw an EdgeStrip of layered art straight into a bitmap and read its pixels, to see
 * that colours and joints carry on from the edge and darken with distance.
 */
using SkiaSharp;
using Tornaby.Client.Battle;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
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
        // The backdrop hangs two levels below the arena, so the component has to find it through
        // the pack object between them.
        var backdrop = new SceneObject("Backdrop", new SceneObject("pack", arena)).AddComponent<SpriteRenderer>();
        backdrop.Sprite = Art();
        backdrop.SortingLayer = "Background";
        Frames.Step(2);

        var strips = backdrop.Object.Children.Select(child => child.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Equal(2, strips.Count);
        var (above, below) = (Bounds(strips[0]), Bounds(strips[1]));
        // The art is 9 units tall around the origin, so its edges stand at 4.5 and -4.5. Each
        // strip reaches past its edge into the art by this much, which leaves no gap at the seam.
        var under = 9f * BackdropEdges.Overlap;
        Assert.Equal(4.5f - under, above.YMin, 3);
        Assert.Equal(16f, above.Width);
        Assert.True(above.Height >= 2f * 9f, "the sky reaches too little way up");
        Assert.Equal(-4.5f + under, below.YMax, 3);
        Assert.Equal(16f, below.Width);
        // One order below the backdrop, so the art itself is drawn over the shared band.
        Assert.All(strips, strip => Assert.Equal(backdrop.SortingOrder - 1, strip.SortingOrder));
    }

    [Fact]
    public void The_sky_runs_on_from_the_arts_top_deepening_the_way_the_art_does()
    {
        using var strip = Strip(top: true);
        // Bitmap rows count downwards, so the last row of the upper strip touches the art and row
        // 0 is the farthest from it.
        var seam = strip.GetPixel(1, Height - 1);
        var half = strip.GetPixel(1, Height - (ArtHeight / 2));
        var far = strip.GetPixel(1, 0);
        // The art's top row has a blue of 100 and each row below adds 4, so the range admits the
        // values of its first five rows.
        Assert.InRange(seam.Blue, 100, 116);
        // The art's sky darkens upwards, so half an art height (45 rows) above the seam it must
        // have lost more than 20.
        Assert.True(half.Blue < seam.Blue - 20, $"half an art up the sky is {half}, not deeper than the edge {seam}");
        Assert.True(far.Blue <= half.Blue, "the sky turns back farther up");
        Assert.All(new[] { seam, half, far }, c => Assert.Equal(255, c.Alpha));
    }

    [Fact]
    public void The_ground_runs_on_with_its_joints_not_as_streaks_and_sinks_into_shade()
    {
        using var strip = Strip(top: false);
        // The lower strip touches the art with row 0. Joints have a green of 40 and the ground
        // between them 200; repeating the art's last row, which is plain ground, would give almost
        // no spread, while 60 leaves room for the shading.
        var near = Enumerable.Range(0, 30).Select(y => strip.GetPixel(5, y).Green).ToList();
        Assert.True(near.Max() - near.Min() > 60, "the ground's joints do not go on: every row is the edge row again");
        var nearLight = Enumerable.Range(0, 10).Average(y => strip.GetPixel(5, y).Green);
        // Averaging 60 rows evens out the joints, so the comparison measures the shade and not
        // where a joint happens to fall.
        var farLight = Enumerable.Range(Height - 60, 60).Average(y => strip.GetPixel(5, y).Green);
        Assert.True(farLight < nearLight * 0.8, $"the far ground ({farLight}) is as light as the near ({nearLight})");
    }

    private const int ArtHeight = 90;
    private const int Height = (int)(ArtHeight * EdgeStrip.Reach);

    // 64×90 pixels: a sky that lightens downwards, a middle, and green ground with a dark joint every six rows.
    private static ImageSprite Layered()
    {
        using var bitmap = new SKBitmap(64, ArtHeight);
        for (var y = 0; y < ArtHeight; y++)
        {
            // Blue climbs from 100 in row 0 to 216 in row 29, within a byte. The joints fall on
            // rows 62, 68, 74, 80 and 86.
            var colour = y < 30 ? new SKColor(0, 0, (byte)(100 + (4 * y)))
                : y < 60 ? SKColors.Gray
                : (y - 62) % 6 == 0 ? new SKColor(0, 40, 0) : new SKColor(0, 200, 0);
            for (var x = 0; x < 64; x++)
            {
                bitmap.SetPixel(x, y, colour);
            }
        }

        return new ImageSprite(SKImage.FromBitmap(bitmap)) { PixelsPerUnit = 1f };
    }

    private static SKBitmap Strip(bool top)
    {
        var bitmap = new SKBitmap(64, Height);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        // The target is as wide as the art and the scale is 1, so a column of the strip can be
        // read as a column of the art.
        new EdgeStrip(Layered(), top).Draw(canvas, new SKRect(0, 0, 64, Height), paint, 1f);
        return bitmap;
    }

    /// <summary>
    /// The strips are children of the backdrop, so their local position puts the bounds in its
    /// space, where the art is centred on the origin.
    /// </summary>
    private static Rect Bounds(SpriteRenderer strip)
    {
        var local = strip.LocalBounds;
        var at = strip.Transform.LocalPosition;
        return new Rect(local.X + at.X, local.Y + at.Y, local.Width, local.Height);
    }
}
