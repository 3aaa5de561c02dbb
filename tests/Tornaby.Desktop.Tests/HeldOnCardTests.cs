/*
 * Compares a body drawn shape by shape with the same body drawn from a picture kept on the
 * graphics card. The test captures the first frame, runs enough still frames for HeldPicture to
 * make its picture, captures again and compares the pixels. RoundBody asks its HeldPicture to draw
 * first and draws its own shapes when that declines, counting the frames the picture served.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Desktop.Tests;

/// <summary>A body kept as a picture on the graphics card shows the pixels it drew itself, off the pixel grid too.</summary>
[Collection("World")]
public sealed class HeldOnCardTests : IDisposable
{
    public HeldOnCardTests()
    {
        SharedDisplay.Ensure();
        World.Reset();
    }

    [Fact]
    public void A_body_drawn_from_its_picture_on_the_card_looks_as_it_did_drawn_shape_by_shape()
    {
        using var host = GlWindow.Open("Tornaby held", 640, 360);

        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var node = new SceneObject("Body", canvas, ui: true);
        node.Rect.SizeDelta = new Vector2(220.5f, 120.25f);
        // Fractions in both size and position put the edges between pixels, where a kept picture
        // is most likely to differ from live shapes.
        node.Rect.AnchoredPosition = new Vector2(10.3f, -20.6f);
        var body = node.AddComponent<RoundBody>();

        using var live = Frame(host);
        // Made is a running count, so it is read after the live frame and only the growth from
        // here is checked.
        var made = HeldPicture.Made;
        for (var i = 0; i < HeldPicture.StableFrames + 1; i++)
        {
            Frame(host)?.Dispose();
        }

        using var kept = Frame(host);
        Assert.Equal(made + 1, HeldPicture.Made);
        Assert.True(body.FromPicture > 0);
        Assert.NotNull(live);
        Assert.NotNull(kept);

        // The rim, the gradient and the soft shadow, pixel for pixel within rounding.
        var (differing, worst) = (0, 0);
        for (var y = 0; y < live.Height; y++)
        {
            for (var x = 0; x < live.Width; x++)
            {
                var (a, b) = (live.GetPixel(x, y), kept.GetPixel(x, y));
                // The largest difference of the three colour channels: (10, 20, 30) against (12,
                // 20, 39) gives 9, which is over 8 and counts as differing.
                var d = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                worst = Math.Max(worst, d);
                differing += d > 8 ? 1 : 0;
            }
        }

        // The limit is 40 pixels out of 640 x 360 = 230,400.
        Assert.True(differing < 40, $"{differing} pixels differ, by {worst} at most");
        // A point above the body must differ from one on its face; otherwise two blank frames
        // would pass the comparison.
        Assert.NotEqual(live.GetPixel(320, 20), live.GetPixel(330, 200));
    }

    public void Dispose() => World.Reset();

    private static SKBitmap? Frame(WindowHost host)
    {
        host.PumpEvents();
        World.Step(Time.FixedFrame);
        return host.DrawAndRead();
    }

    // A rounded face with a gradient, a rim and a blurred shadow, as the kit's panels are drawn.
    private sealed class RoundBody : Graphic
    {
        private readonly HeldPicture held = new();
        private readonly Action<DrawContext, Rect> drawShapes;

        public RoundBody() => drawShapes = DrawShapes;

        public int FromPicture { get; private set; }

        public override void Draw(DrawContext context, Rect rect)
        {
            // True means the picture was drawn. On false nothing has been shown yet, so the body
            // must draw itself or be missing from the frame.
            if (held.Draw(context, rect, 1, 16f, drawShapes))
            {
                FromPicture++;
            }
            else
            {
                DrawShapes(context, rect);
            }
        }

        /// <summary>
        /// The body owns its picture, so the picture goes when the body does.
        /// </summary>
        protected override void OnDestroy() => held.Dispose();

        private static void DrawShapes(DrawContext context, Rect rect)
        {
            var box = DrawContext.ToCanvas(rect);
            using var shadow = new SKPaint { IsAntialias = true, Color = context.Tint(new Color(0f, 0f, 0f, 0.6f)), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f) };
            // Painted first, 4 to the right and 6 down, so that the face and rim cover all but its
            // edge.
            context.Canvas.DrawRoundRect(new SKRect(box.Left + 4, box.Top + 6, box.Right + 4, box.Bottom + 6), 18, 18, shadow);
            using var face = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(box.Left, box.Top), new SKPoint(box.Left, box.Bottom), [context.Tint(Color.Hex("#ffd25a")), context.Tint(Color.Hex("#e07b1a"))], SKShaderTileMode.Clamp),
            };
            context.Canvas.DrawRoundRect(box, 18, 18, face);
            using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3f, Color = context.Tint(Color.Hex("#3b2410")) };
            context.Canvas.DrawRoundRect(box, 18, 18, rim);
        }
    }
}
