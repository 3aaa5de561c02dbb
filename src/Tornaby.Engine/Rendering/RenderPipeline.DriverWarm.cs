using SkiaSharp;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// A sheet of drawings made on each graphics card over its first frames, a piece a frame, unseen under the frame's
/// own drawing. A software driver makes a small program for each new set of values a drawing hands from its
/// corners to its pixels, the first time it is used, and keeps none of them from one run to the next; made in the
/// middle of a scrolling list, each costs that frame some milliseconds. The sheet uses the ways the menus draw:
/// clears of a part of a picture, thin lines, shapes filled with colours, gradients and pictures, straight, turned
/// and squeezed (as a card turning), each alone and cut by the edge of a list; on the window and on a picture.
/// Last, the card's first page of camera pictures is made.
/// </summary>
public static partial class RenderPipeline
{
    private static IntPtr driverWarmedOn;
    private static Sheet? sheet;

    /// <summary>Whether windows on the graphics card draw the sheet; tests that count uploads and textures turn it off.</summary>
    public static bool DrawsDriverSheet { get; set; } = true;

    /// <summary>Pieces of the sheet drawn so far, on every graphics card; for tests.</summary>
    public static int DriverWarmPieces { get; private set; }

    /// <summary>Whether the sheet is drawn whole on the graphics card the window draws with now.</summary>
    public static bool DriverWarmed => driverWarmedOn != IntPtr.Zero && sheet is null;

    private static void WarmDriver(SKCanvas canvas, GRContext card)
    {
        if (!DrawsDriverSheet)
        {
            return;
        }

        if (driverWarmedOn != card.Handle)
        {
            sheet?.Dispose();
            sheet = new Sheet(card);
            driverWarmedOn = card.Handle;
        }

        if (sheet is null)
        {
            return;
        }

        sheet.DrawNext(canvas);
        DriverWarmPieces++;
        card.Flush();
        if (sheet.Done)
        {
            sheet.Dispose();
            sheet = null;
            RenderTexturePage.Ready(card);
        }
    }

    private sealed class Sheet : IDisposable
    {
        // Where a shape is drawn in the sheet's own units, and how.
        private readonly List<(SKRect Box, Action<SKCanvas, SKPaint> Draw)> shapes = [];
        private readonly SKPaint paint = new();
        private readonly SKImage image;
        private readonly SKShader gradient;
        private readonly SKShader imageShader;
        private readonly SKPath curve;
        private readonly SKSurface? picture;
        private int next;

        public Sheet(GRContext card)
        {
            picture = SKSurface.Create(card, false, new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var pixels = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
            pixels.Erase(new SKColor(90, 160, 220, 200));
            image = SKImage.FromBitmap(pixels);
            gradient = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 10), [SKColors.White, new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            imageShader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp);
            using var builder = new SKPathBuilder();
            builder.MoveTo(0, 10);
            builder.QuadTo(5, 0, 10, 10);
            builder.LineTo(3, 8);
            builder.Close();
            curve = builder.Detach();

            var box = SKRect.Create(0, 0, 10, 10);
            shapes.Add((box, (c, p) => c.DrawRect(box, p)));
            shapes.Add((box, (c, p) => c.DrawRoundRect(box, 3, 3, p)));
            shapes.Add((box, (c, p) => c.DrawCircle(5, 5, 5, p)));
            shapes.Add((box, (c, p) => c.DrawOval(SKRect.Create(0, 2, 10, 6), p)));
            shapes.Add((box, (c, p) => c.DrawPath(curve, p)));
            shapes.Add((box, (c, p) => c.DrawLine(0, 0, 10, 4, p)));
            shapes.Add((box, (c, p) => c.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear), p)));
        }

        private static readonly SKMatrix[] Matrices =
        [
            SKMatrix.CreateTranslation(3f, 3f),
            SKMatrix.CreateRotationDegrees(12f).PostConcat(SKMatrix.CreateScale(0.7f, 1.1f)).PostConcat(SKMatrix.CreateTranslation(6.3f, 3.6f)),
            SKMatrix.CreateScale(0.04f, 1f).PostConcat(SKMatrix.CreateTranslation(8.3f, 3.6f)),
        ];

        // A piece is one shape under one matrix, alone or cut.
        private int Pieces => Matrices.Length * 2 * shapes.Count;

        public bool Done => next >= Pieces;

        public void DrawNext(SKCanvas window)
        {
            var (matrix, rest) = Math.DivRem(next, 2 * shapes.Count);
            var (cut, shape) = Math.DivRem(rest, shapes.Count);
            Draw(window, Matrices[matrix], cut == 1, shapes[shape], clearPart: next == 0);
            if (picture is not null)
            {
                Draw(picture.Canvas, Matrices[matrix], cut == 1, shapes[shape], clearPart: next == 0);
                picture.Canvas.Flush();
            }

            next++;
        }

        private void Draw(SKCanvas canvas, SKMatrix matrix, bool cut, (SKRect Box, Action<SKCanvas, SKPaint> Draw) shape, bool clearPart)
        {
            canvas.Save();
            canvas.ResetMatrix();
            if (clearPart)
            {
                // A part of the picture cleared, as a kept picture drawn again where it changed.
                canvas.Save();
                canvas.ClipRect(SKRect.Create(2, 2, 20, 20), SKClipOperation.Intersect, antialias: false);
                canvas.Clear(SKColors.Transparent);
                canvas.Restore();
            }

            canvas.SetMatrix(matrix);
            if (cut)
            {
                // The edge of a list, off the pixel grid, across the middle of the shape.
                var box = shape.Box;
                canvas.ClipRect(new SKRect(box.Left - 1f, box.Top - 1f, box.Right + 1f, box.MidY + 0.3f), SKClipOperation.Intersect, antialias: true);
            }

            DrawWays(canvas, shape.Draw);
            canvas.Restore();
        }

        // A shape in each way the menus draw one: filled or outlined, antialiased or not; in a colour (twice, in
        // two colours, as a batch), a gradient or a picture.
        private void DrawWays(SKCanvas canvas, Action<SKCanvas, SKPaint> draw)
        {
            foreach (var aa in (ReadOnlySpan<bool>)[true, false])
            {
                paint.IsAntialias = aa;
                paint.Style = SKPaintStyle.Fill;
                paint.Shader = null;
                paint.Color = new SKColor(200, 120, 40);
                draw(canvas, paint);
                paint.Color = new SKColor(40, 120, 200, 128);
                draw(canvas, paint);
                paint.Shader = gradient;
                draw(canvas, paint);
                paint.Shader = imageShader;
                draw(canvas, paint);
                paint.Shader = null;
                paint.Style = SKPaintStyle.Stroke;
                foreach (var width in (ReadOnlySpan<float>)[0f, 1.5f])
                {
                    paint.StrokeWidth = width;
                    draw(canvas, paint);
                }
            }
        }

        public void Dispose()
        {
            picture?.Dispose();
            paint.Dispose();
            curve.Dispose();
            imageShader.Dispose();
            gradient.Dispose();
            image.Dispose();
        }
    }
}
