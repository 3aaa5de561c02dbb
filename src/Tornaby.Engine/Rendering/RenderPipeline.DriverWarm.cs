using SkiaSharp;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// A sheet of drawings made on each graphics card over its first frames, a piece a frame, unseen under the frame's
/// own drawing. A software driver makes a small program for each new set of values a drawing hands from its
/// corners to its pixels, the first time it is used, and keeps none of them from one run to the next; made in the
/// middle of a scrolling list, each costs that frame some milliseconds. The sheet uses the ways the menus draw
/// that their first frames don't: a part of a picture cleared, and thin lines, rectangles and circles filled with
/// colours and gradients, straight, turned and squeezed (as a card turning), cut by the edge of a list. Last, the
/// card's first page of camera pictures is made.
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
            sheet = new Sheet();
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
        // Each shape fills the box, in the sheet's own units.
        private static readonly SKRect Box = SKRect.Create(0, 0, 10, 10);
        private readonly List<Action<SKCanvas, SKPaint>> shapes = [];
        private readonly SKPaint paint = new();
        private readonly SKShader gradient;
        private int next;

        public Sheet()
        {
            gradient = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 10), [SKColors.White, new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            shapes.Add(static (c, p) => c.DrawRect(Box, p));
            shapes.Add(static (c, p) => c.DrawCircle(5, 5, 5, p));
            shapes.Add(static (c, p) => c.DrawLine(0, 0, 10, 4, p));
        }

        private static readonly SKMatrix[] Matrices =
        [
            SKMatrix.CreateTranslation(3f, 3f),
            SKMatrix.CreateRotationDegrees(12f).PostConcat(SKMatrix.CreateScale(0.7f, 1.1f)).PostConcat(SKMatrix.CreateTranslation(6.3f, 3.6f)),
            SKMatrix.CreateScale(0.04f, 1f).PostConcat(SKMatrix.CreateTranslation(8.3f, 3.6f)),
        ];

        // A piece is one shape under one matrix.
        private int Pieces => Matrices.Length * shapes.Count;

        public bool Done => next >= Pieces;

        public void DrawNext(SKCanvas canvas)
        {
            var (matrix, shape) = Math.DivRem(next, shapes.Count);
            canvas.Save();
            canvas.ResetMatrix();
            if (next == 0)
            {
                // A part of the picture cleared, as a kept picture drawn again where it changed.
                canvas.Save();
                canvas.ClipRect(SKRect.Create(2, 2, 20, 20), SKClipOperation.Intersect, antialias: false);
                canvas.Clear(SKColors.Transparent);
                canvas.Restore();
            }

            // The shape cut by the edge of a list, off the pixel grid, across its middle. (Whole shapes are
            // drawn so by the menus from their first frame.)
            canvas.SetMatrix(Matrices[matrix]);
            canvas.ClipRect(new SKRect(Box.Left - 1f, Box.Top - 1f, Box.Right + 1f, Box.MidY + 0.3f), SKClipOperation.Intersect, antialias: true);
            DrawWays(canvas, shapes[shape]);
            canvas.Restore();
            next++;
        }

        // A shape in each way the menus draw one: filled or as a thin line, antialiased or not; in a colour (twice,
        // in two colours, as a batch) or a gradient.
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
                paint.Shader = null;
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 0f;
                draw(canvas, paint);
            }
        }

        public void Dispose()
        {
            paint.Dispose();
            gradient.Dispose();
        }
    }
}
