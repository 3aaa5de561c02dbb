using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI;

/// <summary>
/// A graphic's drawing kept as one picture while its look stands still, so that a body of several shapes (a rim,
/// gradients, a gloss, a shadow) costs one picture drawn at its pixels a frame instead of every shape filled
/// again. The picture is made at the window's pixels, once the look has not changed for a few frames; while it
/// changes (a bar filling, a pop-up growing) the graphic draws itself as before. Moving does not change it.
/// </summary>
public sealed class HeldPicture : IDisposable
{
    /// <summary>Frames a look must stay the same before it is kept.</summary>
    public const int StableFrames = 3;

    /// <summary>
    /// Pictures made in one frame at most. Each is a drawing of its own (in memory, filled on the game thread; on the
    /// graphics card, a target of its own that the driver fills apart); a list whose cards all come to rest at once
    /// (the shop scrolled back over cards that were still entering on the way down) would make a dozen in one frame.
    /// The rest draw themselves, as they did while they moved, and take their turn.
    /// </summary>
    public const int MadePerFrame = 2;

    /// <summary>Largest side kept, in pixels; a larger body draws itself.</summary>
    public const int MaxSide = 2048;

    private const int Eighths = 8;

    private SKImage? image;
    private IntPtr madeOn;
    private LookKey kept;
    private LookKey seen;
    private long seenSince;
    private static long madeFrame = -1;
    private static int madeInFrame;

    /// <summary>Pictures made so far, for tests and the bench.</summary>
    public static long Made { get; private set; }

    /// <summary>Times a body in sight was drawn from its kept picture, and times it drew itself; for the bench.</summary>
    public static long Shown { get; private set; }

    /// <inheritdoc cref="Shown"/>
    public static long Missed { get; private set; }

    /// <summary>Bytes of the pictures kept now, for the bench.</summary>
    public static long KeptBytes { get; private set; }

    /// <summary>
    /// Draws the graphic's look through its kept picture, made anew when the look changed and has stood still for
    /// <see cref="StableFrames"/>; false when the graphic is to draw itself this frame.
    /// </summary>
    /// <param name="look">Everything but size and place that changes the graphic's pixels.</param>
    /// <param name="overhang">How far, in local units, the drawing reaches outside the rect (shadows, tails).</param>
    public bool Draw(DrawContext context, Rect rect, long look, float overhang, Action<DrawContext, Rect> draw)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(draw);
        var canvas = context.Canvas;
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0)
        {
            return false;
        }

        var box = DrawContext.ToCanvas(rect);
        box.Inflate(overhang, overhang);
        var width = (int)MathF.Ceiling(box.Width * m.ScaleX);
        var height = (int)MathF.Ceiling(box.Height * m.ScaleY);
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            return false;
        }

        // The place's share of a pixel is part of the look, so that edges fall on the pixels they fall on when drawn
        // (an eighth of a pixel apart at most); whole pixels of moving are not.
        var x = m.TransX + (box.Left * m.ScaleX);
        var y = m.TransY + (box.Top * m.ScaleY);
        var (left, top) = (MathF.Floor(x), MathF.Floor(y));
        if (!canvas.DeviceClipBounds.IntersectsWith(SKRectI.Create((int)left, (int)top, width + 1, height + 1)))
        {
            // Out of sight (a list's row scrolled away): no picture is kept for what is not seen.
            return false;
        }

        var (shareX, shareY) = ((int)MathF.Round((x - left) * Eighths), (int)MathF.Round((y - top) * Eighths));
        var key = new LookKey(look, width + 1, height + 1, (int)MathF.Round(m.ScaleX * 4096f), (int)MathF.Round(m.ScaleY * 4096f), shareX, shareY);
        if (image is null || key != kept || madeOn != (canvas.Context?.Handle ?? IntPtr.Zero))
        {
            // Drawn into the kept picture of a whole tree (a card), a picture of its own would be kept for nothing.
            if (RenderPipeline.MakingHeld)
            {
                Missed++;
                return false;
            }

            if (key != seen)
            {
                seen = key;
                seenSince = Time.FrameCount;
            }

            if (Time.FrameCount - seenSince < StableFrames || (madeFrame == Time.FrameCount && madeInFrame >= MadePerFrame))
            {
                Missed++;
                return false;
            }

            madeInFrame = madeFrame == Time.FrameCount ? madeInFrame + 1 : 1;
            madeFrame = Time.FrameCount;

            Make(canvas, key, box, rect, m, new SKPoint(x - left, y - top), draw);
        }

        // At whole pixels, one to one: the picture's pixels are the shapes' own, and nothing is filtered.
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, left, top, new SKSamplingOptions(SKFilterMode.Nearest), Paints.Picture(context.Tint(Color.White), false));
        canvas.Restore();
        Shown++;
        return true;
    }

    public void Dispose() => Forget();

    private void Forget()
    {
        if (image is not null)
        {
            KeptBytes -= (long)image.Width * image.Height * 4;
            image.Dispose();
            image = null;
        }
    }

    private void Make(SKCanvas onto, LookKey key, SKRect box, Rect rect, SKMatrix m, SKPoint share, Action<DrawContext, Rect> draw)
    {
        var info = new SKImageInfo(key.Width, key.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

        // On the graphics card the picture is drawn there, as the body draws itself while it changes: the card's
        // raster threads fill it, and nothing is filled on the game thread and uploaded.
        var card = onto.Context as GRContext;
        using var surface = (card is null ? null : SKSurface.Create(card, true, info)) ?? SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(share.X, share.Y);
        canvas.Scale(m.ScaleX, m.ScaleY);
        canvas.Translate(-box.Left, -box.Top);

        // Drawn at full strength and untinted: the tint and the enclosing groups' alpha go on the picture's paint.
        draw(new DrawContext(canvas, key.Width, key.Height), rect);
        Forget();
        image = surface.Snapshot();
        KeptBytes += (long)key.Width * key.Height * 4;

        // On the graphics card only the card's copy is kept.
        if (card is not null && !image.IsTextureBacked && image.ToTextureImage(card) is { } onCard)
        {
            image.Dispose();
            image = onCard;
        }

        madeOn = onto.Context?.Handle ?? IntPtr.Zero;
        kept = key;
        Made++;
    }

    private readonly record struct LookKey(long Look, int Width, int Height, int ScaleX, int ScaleY, int ShareX, int ShareY);
}
