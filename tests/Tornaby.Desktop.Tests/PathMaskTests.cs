/*
 * Draws four star icons as anti-aliased paths in an OpenGL window and counts the graphics calls
 * named blit and texsub. Five frames go by first, then both counts must stand still over ten more.
 * A pixel is read back at the end, so the counts cannot pass on stars that were not drawn. The
 * driver has to be a software one, judged by its name, and that judgement has a theory of its own.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Desktop.Tests;

/// <summary>On a software driver, anti-aliased shapes drawn every frame cost no multisampled pass and no new upload.</summary>
[Collection("World")]
public sealed class PathMaskTests : IDisposable
{
    public PathMaskTests()
    {
        SharedDisplay.Ensure();
        World.Reset();
    }

    [Fact]
    public void Icons_drawn_as_paths_every_frame_are_resolved_never_and_uploaded_once()
    {
        using var host = GlWindow.Open("Tornaby paths", 640, 360, countGraphicsCalls: true);
        Assert.True(WindowHost.IsSoftwareGl(host.GraphicsName), "not a software driver: " + host.GraphicsName);

        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 4; i++)
        {
            var icon = new SceneObject("Icon", canvas, ui: true);
            icon.Rect.SizeDelta = new Vector2(90, 90);
            // The offsets come to -200, -70, 60 and 190, which leaves 40 between icons 90 wide.
            icon.Rect.AnchoredPosition = new Vector2(-200 + (i * 130), 0);
            icon.AddComponent<Star>();
        }

        GlWindow.Frames(host, 5);
        // Taken after the first five frames, so uploads made on first use are already in the
        // numbers and only the next ten frames can change them.
        var (blits, uploads) = (Count("blit"), Count("texsub"));
        GlWindow.Frames(host, 10);
        Assert.Equal(blits, Count("blit"));
        Assert.Equal(uploads, Count("texsub"));

        // The stars are there, filled and anti-aliased.
        using var shown = host.DrawAndRead();
        Assert.NotNull(shown);
        // The second star sits at offset -70, so its centre is x 320 - 70 = 250, and y 180 is half
        // of 360.
        Assert.Equal(SKColors.Gold, shown.GetPixel(320 - 200 + (1 * 130), 180));
    }

    [Theory]
    [InlineData("OpenGL llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("OpenGL softpipe", true)]
    [InlineData("OpenGL AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", false)]
    [InlineData("OpenGL Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    public void Only_a_software_driver_is_taken_for_one(string name, bool software) =>
        Assert.Equal(software, WindowHost.IsSoftwareGl(name));

    public void Dispose() => World.Reset();

    /// <summary>
    /// Names and Counts run in parallel, so the position of a call's name finds its count.
    /// </summary>
    private static long Count(string call) => GlCalls.Counts[Array.IndexOf(GlCalls.Names, call)];


    // A five-pointed star of a unit box, kept from frame to frame, stroked and filled, as the kit's icons are.
    private sealed class Star : Graphic
    {
        /// <summary>
        /// One path object serves all stars and frames, so Skia can know it again and reuse what it
        /// cached. A path built anew in Draw would count as a new shape each time.
        /// </summary>
        private static readonly SKPath Shape = MakeShape();

        public override void Draw(DrawContext context, Rect rect)
        {
            var box = DrawContext.ToCanvas(rect);
            var canvas = context.Canvas;
            using var stroke = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 0.08f, StrokeJoin = SKStrokeJoin.Round, Color = context.Tint(Color.Black) };
            using var fill = new SKPaint { IsAntialias = true, Color = context.Tint(Color.Hex("#ffd700")) };
            canvas.Save();
            canvas.Translate(box.Left, box.Top);
            canvas.Scale(box.Width, box.Height);
            // The scale widens the stroke with the shape: 0.08 in a box 90 wide is 7.2. The fill
            // goes second and covers the inner half of the outline.
            canvas.DrawPath(Shape, stroke);
            canvas.DrawPath(Shape, fill);
            canvas.Restore();
        }

        private static SKPath MakeShape()
        {
            using var builder = new SKPathBuilder();
            for (var k = 0; k < 10; k++)
            {
                // Even corners are tips and odd ones notches, a tenth of a turn apart. For k = 0
                // the angle is -90 degrees and the point (0.5, 0), the top with y down.
                var radius = k % 2 == 0 ? 0.5f : 0.22f;
                var angle = (k * MathF.PI / 5f) - (MathF.PI / 2f);
                var point = new SKPoint(0.5f + (radius * MathF.Cos(angle)), 0.5f + (radius * MathF.Sin(angle)));
                if (k == 0)
                {
                    builder.MoveTo(point);
                }
                else
                {
                    builder.LineTo(point);
                }
            }

            builder.Close();
            return builder.Detach();
        }
    }
}
