/*
 * Checks when a body of several shapes is drawn from a kept picture and when it draws itself. The
 * nested Shapes graphic offers its drawing to HeldPicture with Shade as the mark of its look,
 * draws directly when that declines, and counts the frames served and the pictures made. Body
 * builds the scene around one such graphic. Render advances one frame and draws the window, so
 * each call is one more frame in which a look may stand still.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Tests.Rendering;

/// <summary>A body of several shapes is kept as one picture once its look stands still, and shows the same pixels.</summary>
[Collection("World")]
public sealed class HeldPictureTests : IDisposable
{
    public HeldPictureTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void A_still_body_is_drawn_from_its_kept_picture_with_the_pixels_it_draws_itself()
    {
        var body = Body(out var node);
        // No picture exists in the first frame, so this is the body's own drawing and the
        // reference for the comparison below.
        using var direct = Render();
        Assert.Equal(0, body.FromPicture);

        var frames = new List<SKBitmap>();
        for (var i = 0; i < HeldPicture.StableFrames + 2; i++)
        {
            frames.Add(Render());
        }

        // Kept after it stood still, made once, and alike to the pixel, with the shadow past the rect.
        Assert.True(body.FromPicture >= 2);
        Assert.Equal(1, body.Made);
        Assert.Equal(0, Differing(direct, frames[^1]));
        // The face ends about 100 pixels right of the centre, so this point lies in the shadow and
        // would be black if the picture were cut off at the rect.
        Assert.NotEqual(SKColors.Black, frames[^1].GetPixel(960 + 110, 540));

        // Moving keeps the picture; a new look is kept anew once it stands still; a look that changes every
        // frame draws itself.
        node.Rect.AnchoredPosition = new Vector2(200, 100);
        Render().Dispose();
        Assert.Equal(1, body.Made);
        body.Shade = 2;
        Render().Dispose();
        Assert.Equal(1, body.Made);
        for (var i = 0; i < HeldPicture.StableFrames + 1; i++)
        {
            Render().Dispose();
        }

        Assert.Equal(2, body.Made);
        for (var i = 0; i < 10; i++)
        {
            // Each frame brings a shade unlike the one before, so no look ever stands still.
            body.Shade = 10 + i;
            Render().Dispose();
        }

        Assert.Equal(2, body.Made);

        // Out of the window it keeps no picture.
        body.Shade = 3;
        // Shade 3 is a look with no picture yet, and as many frames were enough to make one in
        // view. A place 3000 right of the centre is far past the window's edge at 960.
        node.Rect.AnchoredPosition = new Vector2(3000, 0);
        for (var i = 0; i < HeldPicture.StableFrames + 2; i++)
        {
            Render().Dispose();
        }

        Assert.Equal(2, body.Made);
        frames.ForEach(static frame => frame.Dispose());
    }

    [Fact]
    public void Bodies_that_come_to_rest_together_are_kept_a_few_a_frame_and_draw_themselves_meanwhile()
    {
        var bodies = new List<Shapes> { Body(out var first) };
        for (var i = 1; i < 7; i++)
        {
            var node = new SceneObject("body", first.Parent, ui: true);
            node.Rect.SizeDelta = new Vector2(200, 100);
            // The bodies are 200 wide and 230 apart, from -470 to 680, so they stay clear of each
            // other and inside the window.
            node.Rect.AnchoredPosition = new Vector2(-700 + (i * 230), 300);
            bodies.Add(node.AddComponent<Shapes>());
        }

        var madePerFrame = new List<long>();
        for (var i = 0; i < HeldPicture.StableFrames + 8; i++)
        {
            // The count is shared by all held pictures, so a frame's share is the difference
            // across its drawing.
            var before = HeldPicture.Made;
            Render().Dispose();
            madePerFrame.Add(HeldPicture.Made - before);
        }

        // All seven bodies come to rest in the same frame, so the limit has to spread their
        // pictures over several frames, and each body still gets exactly one.
        Assert.All(madePerFrame, made => Assert.InRange(made, 0, HeldPicture.MadePerFrame));
        Assert.All(bodies, body => Assert.Equal(1, body.Made));
        // The shared count must agree with the bodies' own, which would miss a picture made in a
        // call that then declined to draw.
        Assert.Equal(bodies.Count, madePerFrame.Sum());
    }

    [Fact]
    public void A_faded_body_draws_its_picture_at_the_group_alpha()
    {
        var body = Body(out var node);
        node.AddComponent<CanvasGroup>().Alpha = 0.5f;
        for (var i = 0; i < HeldPicture.StableFrames + 2; i++)
        {
            Render().Dispose();
        }

        using var faded = Render();
        Assert.True(body.FromPicture > 0);

        // Half of the body's red over the black background.
        Assert.InRange(faded.GetPixel(960, 540).Red, 120, 135);
    }

    [Fact]
    public void A_body_in_a_list_scrolled_by_fractions_of_a_pixel_keeps_its_picture_and_moves_by_whole_pixels()
    {
        var body = Body(out var node);
        var content = new SceneObject("content", node.Parent, ui: true);
        content.AddComponent<PixelSnap>();
        // Not keeping the world position leaves the body its own offset of (0.3, 0.4), now inside
        // the list.
        node.SetParent(content, worldPositionStays: false);
        for (var i = 0; i < HeldPicture.StableFrames + 2; i++)
        {
            Render().Dispose();
        }

        Assert.Equal(1, body.Made);
        var shown = body.FromPicture;
        for (var i = 1; i <= 20; i++)
        {
            // Steps of 0.37 leave changing fractions: the edge is at 489.23 for the first, shown
            // at 489, and at 488.86 for the second, also shown at 489.
            content.Rect.AnchoredPosition = new Vector2(0, i * 0.37f);
            using var frame = Render();

            // The face's top edge (100 high, centred, 0.4 up, then the list's offset) on the nearest whole pixel.
            var top = (int)MathF.Round(540f - 50f - 0.4f - (i * 0.37f));
            // Two pixels to either side of the edge keep clear of its smoothed row.
            Assert.Equal(SKColors.Black, frame.GetPixel(960, top - 2));
            Assert.Equal(255, frame.GetPixel(960, top + 2).Red);
        }

        // Twenty more frames from the picture mean that every scrolled frame used it.
        Assert.Equal(shown + 20, body.FromPicture);
        Assert.Equal(1, body.Made);
    }

    private static Shapes Body(out SceneObject node)
    {
        new SceneObject("camera").AddComponent<Camera>().Background = Color.Black;
        var canvas = new SceneObject("ui", ui: true);
        canvas.AddComponent<Canvas>();
        node = new SceneObject("body", canvas, ui: true);
        node.Rect.SizeDelta = new Vector2(200, 100);
        // The offset puts the body between whole pixels, so a kept picture has to match the direct
        // drawing there as well.
        node.Rect.AnchoredPosition = new Vector2(0.3f, 0.4f);
        return node.AddComponent<Shapes>();
    }

    /// <summary>
    /// Counts the sampled pixels in which a channel differs by more than 40 of 255, so slight
    /// differences, as on smoothed edges, pass. Every second pixel is read both ways, and the size
    /// is taken from the first bitmap, so both must be equally large.
    /// </summary>
    private static int Differing(SKBitmap a, SKBitmap b)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y += 2)
        {
            for (var x = 0; x < a.Width; x += 2)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                if (Math.Abs(p.Red - q.Red) > 40 || Math.Abs(p.Green - q.Green) > 40 || Math.Abs(p.Blue - q.Blue) > 40)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Steps the world one frame and then draws it. The caller owns the bitmap and has to dispose
    /// it.
    /// </summary>
    private static SKBitmap Render()
    {
        Screen.Width = 1920;
        Screen.Height = 1080;
        World.Step(Time.FixedFrame);
        var bitmap = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(bitmap);
        RenderPipeline.Draw(canvas, 1920, 1080);
        return bitmap;
    }

    // A rounded red face over a soft shadow that reaches past the rect on the right, as kit bodies are drawn.
    private sealed class Shapes : Graphic
    {
        private readonly HeldPicture held = new();
        /// <summary>
        /// Made once in the constructor, since passing the method itself would create a new
        /// delegate on each draw.
        /// </summary>
        private readonly Action<DrawContext, Rect> drawShapes;
        private long madeBefore;

        public Shapes() => drawShapes = DrawShapes;

        /// <summary>
        /// The shapes do not read this value, so changing it gives HeldPicture a new look while the
        /// pixels stay the same.
        /// </summary>
        public long Shade { get; set; } = 1;

        public int FromPicture { get; private set; }

        public int Made { get; private set; }

        public override void Draw(DrawContext context, Rect rect)
        {
            // Taken just before the call, so that the difference afterwards is what this body
            // alone has made.
            madeBefore = HeldPicture.Made;
            if (held.Draw(context, rect, Shade, 20f, drawShapes))
            {
                FromPicture++;
                Made += (int)(HeldPicture.Made - madeBefore);
            }
            else
            {
                DrawShapes(context, rect);
            }
        }

        protected override void OnDestroy() => held.Dispose();

        /// <summary>
        /// Serves both ways of drawing, through HeldPicture and directly, so the two can be
        /// compared. The shadow comes first because the face has to cover it.
        /// </summary>
        private void DrawShapes(DrawContext context, Rect rect)
        {
            var box = DrawContext.ToCanvas(rect);
            using var paint = new SKPaint { IsAntialias = true, Color = context.Tint(new Color(0.2f, 0.2f, 0.9f, 1f)) };
            context.Canvas.DrawRoundRect(new SKRect(box.Left + 10, box.Top + 10, box.Right + 15, box.Bottom + 8), 12, 12, paint);
            paint.Color = context.Tint(Color.Red);
            context.Canvas.DrawRoundRect(box, 16, 16, paint);
        }
    }
}
