using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Battle;

/// <summary>
/// What a window taller than a backdrop shows past its top or bottom edge, as wide as the backdrop and some
/// backdrops tall. Above, the sky goes on: the art's gradient carried further the way it was going, with a few
/// soft clouds. Below, the ground goes on: its lowest band laid again and again, mirrored so that each seam
/// meets itself, sinking into shade with distance.
/// </summary>
public sealed class EdgeStrip : Sprite
{
    /// <summary>How many backdrop heights the strip reaches, enough for the tallest phone-shaped window.</summary>
    public const float Reach = 3f;

    /// <summary>The share of the art's height sampled for the sky's trend and laid again as ground.</summary>
    public const float Band = 0.12f;

    /// <summary>How dark the ground grows far from the art: the share of shade over it.</summary>
    public const float FarShade = 0.55f;

    // The row sampled sits this far in from the edge, clear of the raster's soft rim.
    private const float Inset = 2f;

    // The sky's change slows with height, so it deepens without running to black or white.
    private const float SkyEase = 0.35f;

    private static readonly (float X, float Y, float Size)[] Clouds =
        [(0.14f, 0.10f, 1f), (0.36f, 0.28f, 0.7f), (0.62f, 0.07f, 0.85f), (0.86f, 0.22f, 1.1f), (0.5f, 0.5f, 0.6f)];

    private readonly Sprite source;
    private readonly bool top;
    private SKImage? picture;

    public EdgeStrip(Sprite source, bool top)
    {
        this.source = source;
        this.top = top;
        Name = source.Name + (top ? "-sky" : "-ground");
        PixelsPerUnit = source.PixelsPerUnit;
        Pivot = new Vector2(0.5f, top ? 0f : 1f);
    }

    public override Vector2 Size => new(source.Size.X, source.Size.Y * Reach);

    public override void Draw(SKCanvas canvas, SKRect destination, SKPaint paint, float pixelScale)
    {
        // Painted only once the window shows past the art's edge: one of the art's own shape never does.
        if (picture is null && canvas.QuickReject(destination))
        {
            return;
        }

        picture ??= Paint(MathF.Abs(pixelScale * destination.Width / Size.X));
        canvas.DrawImage(picture, destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>
    /// The strip painted once from the art: the sky at a quarter of its pixels, being soft, the ground at half.
    /// It reads the raster the backdrop itself is drawn from at <paramref name="shown"/> pixels a sprite pixel,
    /// which is at hand, so no other raster of the art is made for it.
    /// </summary>
    private SKImage Paint(float shown)
    {
        var image = source.RasterFor(shown, out var whole);
        var (edge, inner) = Sample(image, whole, top);
        var scale = top ? 0.25f : 0.5f;
        var artHeight = source.Size.Y * scale;
        var size = new SKSizeI(Math.Max(1, (int)MathF.Round(source.Size.X * scale)), Math.Max(1, (int)MathF.Round(artHeight * Reach)));
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var all = SKRect.Create(0, 0, size.Width, size.Height);
        if (top)
        {
            DrawSky(canvas, all, image, whole, edge, inner, artHeight);
        }
        else
        {
            DrawGround(canvas, all, image, whole, edge, artHeight);
        }

        return surface.Snapshot();
    }

    /// <summary>The sky's colour at a distance from the art's edge, in backdrop heights.</summary>
    public static SKColor SkyAt(SKColor edge, SKColor inner, float distance)
    {
        // The art changes by (edge − inner) over one band; the strip keeps that trend, easing off.
        var reach = SkyEase * (1f - MathF.Exp(-distance / SkyEase)) / Band;
        return new SKColor(Channel(edge.Red, inner.Red, reach), Channel(edge.Green, inner.Green, reach), Channel(edge.Blue, inner.Blue, reach), edge.Alpha);
    }

    private static void DrawSky(SKCanvas canvas, SKRect destination, SKImage image, SKRect whole, SKColor edge, SKColor inner, float artHeight)
    {
        // The seam sits at the bottom; the gradient runs up from it.
        float[] distances = [0f, 0.05f, 0.15f, 0.3f, 0.6f, 1f, Reach];
        var colours = distances.Select(d => SkyAt(edge, inner, d)).ToArray();
        var positions = distances.Select(d => 1f - (d / Reach)).Reverse().ToArray();
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, destination.Top), new SKPoint(0, destination.Bottom), [.. colours.Reverse()], positions, SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { Shader = shader })
        {
            canvas.DrawRect(destination, fill);
        }

        // Right at the seam the art's own top row carries on, so whatever touches the edge fades out rather than stopping.
        var seam = new SKRect(destination.Left, destination.Bottom - (artHeight * 0.08f), destination.Right, destination.Bottom);
        canvas.SaveLayer(seam, null);
        var y = whole.Top + Inset + 0.5f;
        canvas.DrawImage(image, new SKRect(whole.Left, y - 0.05f, whole.Right, y + 0.05f), seam, new SKSamplingOptions(SKFilterMode.Linear));
        using (var fade = SKShader.CreateLinearGradient(new SKPoint(0, seam.Bottom), new SKPoint(0, seam.Top), [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var mask = new SKPaint { Shader = fade, BlendMode = SKBlendMode.DstIn })
        {
            canvas.DrawRect(seam, mask);
        }

        canvas.Restore();

        // A few soft clouds, a shade lighter than the sky they float in.
        using var cloud = new SKPaint { IsAntialias = true };
        foreach (var (x, distance, size) in Clouds)
        {
            var sky = SkyAt(edge, inner, distance);
            var light = Mix(sky, SKColors.White, 0.22f);
            cloud.Color = light.WithAlpha(150);
            var centre = new SKPoint(destination.Left + (x * destination.Width), destination.Bottom - ((distance + 0.06f) * artHeight));
            var w = artHeight * 0.16f * size;
            canvas.DrawOval(centre.X, centre.Y, w, w * 0.32f, cloud);
            canvas.DrawOval(centre.X - (w * 0.35f), centre.Y - (w * 0.18f), w * 0.42f, w * 0.3f, cloud);
            canvas.DrawOval(centre.X + (w * 0.2f), centre.Y - (w * 0.26f), w * 0.5f, w * 0.36f, cloud);
        }
    }

    private static void DrawGround(SKCanvas canvas, SKRect destination, SKImage image, SKRect whole, SKColor edge, float artHeight)
    {
        // The seam sits at the top; each tile mirrors the one before it, the first mirroring the art.
        var band = new SKRect(whole.Left, whole.Bottom - Inset - (whole.Height * Band), whole.Right, whole.Bottom - Inset);
        var tile = artHeight * Band;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        canvas.Save();
        canvas.ClipRect(destination);
        for (var k = 0; destination.Top + (k * tile) < destination.Bottom; k++)
        {
            var at = new SKRect(destination.Left, destination.Top + (k * tile), destination.Right, destination.Top + ((k + 1) * tile));
            canvas.Save();
            if (k % 2 == 0)
            {
                canvas.Scale(1f, -1f, 0f, at.MidY);
            }

            canvas.DrawImage(image, band, at, sampling);
            canvas.Restore();
        }

        canvas.Restore();

        // Farther ground lies in shade, so the repeat reads as distance and not as a pattern.
        var shade = Mix(edge, SKColors.Black, 0.5f);
        using var fade = SKShader.CreateLinearGradient(
            new SKPoint(0, destination.Top),
            new SKPoint(0, destination.Top + artHeight),
            [shade.WithAlpha(0), shade.WithAlpha((byte)(255 * FarShade))],
            SKShaderTileMode.Clamp);
        using var over = new SKPaint { Shader = fade };
        canvas.DrawRect(destination, over);
    }

    /// <summary>The average colour of the edge row and of the row one band in, read once from the raster.</summary>
    private static (SKColor Edge, SKColor Inner) Sample(SKImage image, SKRect whole, bool top)
    {
        var edgeRow = top ? whole.Top + Inset : whole.Bottom - Inset - 1f;
        var innerRow = top ? whole.Top + Inset + (whole.Height * Band) : whole.Bottom - Inset - 1f - (whole.Height * Band);
        return (Average(image, whole, edgeRow), Average(image, whole, innerRow));
    }

    private static SKColor Average(SKImage image, SKRect whole, float row)
    {
        var width = Math.Max(1, (int)whole.Width);
        var y = Math.Clamp((int)row, 0, image.Height - 1);
        var info = new SKImageInfo(width, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[width * 4];
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            if (!image.ReadPixels(info, handle.AddrOfPinnedObject(), width * 4, (int)whole.Left, y))
            {
                return SKColors.Transparent;
            }
        }
        finally
        {
            handle.Free();
        }

        long r = 0, g = 0, b = 0, a = 0;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (r, g, b, a) = (r + pixels[i], g + pixels[i + 1], b + pixels[i + 2], a + pixels[i + 3]);
        }

        return new SKColor((byte)(r / width), (byte)(g / width), (byte)(b / width), (byte)(a / width));
    }

    private static byte Channel(byte edge, byte inner, float reach) => (byte)Math.Clamp(MathF.Round(edge + ((edge - inner) * reach)), 0f, 255f);

    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
        a.Alpha);
}
