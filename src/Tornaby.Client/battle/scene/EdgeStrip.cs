using System.Numerics;
using SkiaSharp;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Arena;

/// <summary>
/// A backdrop's top or bottom edge drawn on and on past it, as wide as the backdrop and some backdrops tall,
/// so a window taller than the art shows its sky above and its ground below instead of bare ink.
/// </summary>
public sealed class EdgeStrip : Sprite
{
    /// <summary>How many backdrop heights the strip reaches, enough for the tallest phone-shaped window.</summary>
    public const float Reach = 3f;

    // The row sampled sits this far in from the edge, clear of the raster's soft rim.
    private const float Inset = 2f;

    private readonly Sprite source;
    private readonly bool top;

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
        var image = source.RasterFor(0.25f, out var whole);
        // The middle of one row: smooth along it, and nothing of the rows beside it blended in.
        var y = top ? whole.Top + Inset + 0.5f : whole.Bottom - Inset - 0.5f;
        var row = new SKRect(whole.Left, y - 0.05f, whole.Right, y + 0.05f);
        canvas.DrawImage(image, row, destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
