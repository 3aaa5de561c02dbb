/*
 * Checks that a card kept as a picture by HeldTree can't be told from the same card drawn live.
 * Most tests build a card with Card, let Settle run still frames until the picture exists, capture
 * a frame with Draw, then switch the HeldTree off and capture the live frame to compare, with
 * Differing for near-exact equality or Apart for resampled pictures. The static counters Made,
 * Shown and Missed tell how a frame came about, so tests read them just before the step they check
 * and compare the growth.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Desktop.Tests;

/// <summary>
/// A card kept as one picture on the graphics card shows what it shows drawn live, shows a change under it on the
/// next frame, and pops in (growing and fading) as it did.
/// </summary>
[Collection("World")]
public sealed class HeldTreeTests : IDisposable
{
    private const int Width = 640;
    private const int Height = 360;

    /// <summary>
    /// The test framework makes a new instance for each test, so this and Dispose give each one an
    /// empty world.
    /// </summary>
    public HeldTreeTests()
    {
        SharedDisplay.Ensure();
        World.Reset();
    }

    [Fact]
    public void A_still_card_is_one_picture_with_the_pixels_it_draws_live()
    {
        using var host = Open();
        var card = Card(out var held);
        Settle(host, held);

        // Read after settling, so that the one frame drawn next accounts for the whole growth.
        var shown = HeldTree.Shown;
        using var kept = Draw(host);
        Assert.Equal(shown + 1, HeldTree.Shown);
        // The badge's fade is already inside the picture, so drawing the picture needs no layer.
        Assert.Equal(0, RenderPipeline.LastLayerCount);

        // Switched off, the same card draws its own shapes in the next frame, which makes it the
        // reference for the kept one.
        held.Enabled = false;
        using var live = Draw(host);
        Assert.True(RenderPipeline.LastLayerCount > 0, "the badge's fade draws through a layer when live");
        Assert.Equal(0, Differing(kept, live));

        // The card is there: its face, not the background, at its middle.
        Assert.NotEqual(kept.GetPixel(0, 0), kept.GetPixel(Width / 2, (Height / 2) - 4));
        card.Object.Destroy();
    }

    [Fact]
    public void A_change_under_a_kept_card_shows_on_the_next_frame()
    {
        using var host = Open();
        var other = Dot(SKColors.Crimson);
        // Each entry is applied to a fresh card, so no change can hide behind an earlier one. The
        // name is only used in failure messages.
        var changes = new (string What, Action<SceneObject> Change)[]
        {
            ("text", card => Find(card, "Label").GetComponent<Text>()!.Value = "Sold out"),
            ("sprite", card => Find(card, "Dot").GetComponent<Image>()!.Sprite = other),
            ("colour", card => Find(card, "Badge").GetComponent<Image>()!.Color = Color.Hex("#2bd46a")),
            ("child hidden", card => Find(card, "Badge").SetActive(false)),
            ("child moved", card => Find(card, "Dot").Rect.AnchoredPosition += new Vector2(30f, 0f)),
            ("fade under it", card => Find(card, "Badge").GetComponent<CanvasGroup>()!.Alpha = 0.3f),
        };

        // Taken before the loop; the check after it asks only that at least one of the changes was
        // redrawn as a part.
        var parts = RenderPipeline.PartsMade;
        foreach (var (what, change) in changes)
        {
            var card = Card(out var held);
            Settle(host, held);
            using var before = Draw(host);
            change(card.Object);
            using var next = Draw(host);
            held.Enabled = false;
            using var live = Draw(host);
            // Without this check a change that shows nothing would pass, since a stale picture
            // would then equal the live frame too.
            Assert.True(Differing(before, live) > 0, what + ": the change shows live");
            Assert.True(Differing(next, live) == 0, what + ": the next frame shows the change");
            // The next card takes the same place on the same canvas, so this one must be gone
            // before it is compared.
            card.Object.Destroy();
            Draw(host).Dispose();
        }

        // A change in one corner draws that corner of the picture again, not the whole.
        Assert.True(RenderPipeline.PartsMade > parts);
    }

    [Fact]
    public void A_kept_card_popping_in_grows_and_fades_as_its_tree_does_without_a_layer()
    {
        using var host = Open();
        var card = Card(out var held);
        Settle(host, held);
        var group = card.Object.GetComponent<CanvasGroup>()!;
        var made = HeldTree.Made;
        // Pairs of scale and alpha, going past full size and back under it, so the picture is both
        // shrunk and stretched.
        var steps = new[] { (0.92f, 0.1f), (1.02f, 0.6f), (0.97f, 1f) };
        var kept = new List<SKBitmap>();
        // The kept frames are all captured first and the live ones replayed afterwards, since
        // switching the HeldTree off in between would disturb the count of pictures made.
        foreach (var (scale, alpha) in steps)
        {
            card.LocalScale = new Vector2(scale, scale);
            group.Alpha = alpha;
            kept.Add(Draw(host));
            Assert.Equal(0, RenderPipeline.LastLayerCount);
        }

        // Growing and fading made no picture: the one kept at rest was drawn each time.
        Assert.Equal(made, HeldTree.Made);
        held.Enabled = false;
        for (var i = 0; i < steps.Length; i++)
        {
            var (scale, alpha) = steps[i];
            card.LocalScale = new Vector2(scale, scale);
            group.Alpha = alpha;
            using var live = Draw(host);

            // Resampled, the picture's edges and glyphs may fall a share of a pixel apart from the shapes'; nothing more.
            var (mean, worst) = Apart(kept[i], live);
            // The mean is in channel steps out of 255, so the frames may differ by less than one
            // step on average.
            Assert.True(mean < 1.0, $"at {scale} and {alpha}: mean {mean:0.00}");
            // A share of 0.005 of the window's 230,400 pixels is 1,152 pixels.
            Assert.True(worst < 0.005, $"at {scale} and {alpha}: {worst:P2} of the pixels far apart");
            kept[i].Dispose();
        }

        card.Object.Destroy();
    }

    [Fact]
    public void A_countdown_drawn_over_a_kept_card_ticks_without_making_the_picture_again()
    {
        using var host = Open();
        var card = Card(out var held);
        var timer = new SceneObject("Timer", card.Object, ui: true);
        timer.Rect.SizeDelta = new Vector2(240f, 60f);
        timer.Rect.AnchoredPosition = new Vector2(100f, 70f);
        // Marks the countdown to be drawn over the card's picture instead of into it, so a new
        // text leaves the picture valid.
        timer.AddComponent<DrawnOver>();
        var time = timer.AddComponent<Text>();
        (time.Value, time.FontSize) = ("71:59:59", 50f);
        // First sibling means drawn before the badge, label and dot. At (100, 70) and 240 by 60 it
        // spans x -20 to 220 and y 40 to 100, which touches none of them, so drawing it last over
        // the picture looks the same.
        timer.SetAsFirstSibling();
        Settle(host, held);

        var made = HeldTree.Made;
        foreach (var left in new[] { "71:59:58", "71:59:57", "7:00" })
        {
            time.Value = left;
            using var kept = Draw(host);
            Assert.Equal(made, HeldTree.Made);
            // Each tick is compared with a live frame, so the picture has to be settled again
            // afterwards. That may make a new one, which is why the count is read afresh at the
            // end of the pass.
            held.Enabled = false;
            using var live = Draw(host);
            Assert.Equal(0, Differing(kept, live));
            held.Enabled = true;
            Settle(host, held);
            made = HeldTree.Made;
        }

        // While the card fades in, the countdown fades with it, not over it.
        card.Object.GetComponent<CanvasGroup>()!.Alpha = 0.5f;
        using var fading = Draw(host);
        Assert.Equal(made, HeldTree.Made);
        held.Enabled = false;
        using var fadingLive = Draw(host);
        Assert.Equal(0, Differing(fading, fadingLive));
        card.Object.GetComponent<CanvasGroup>()!.Alpha = 1f;
        held.Enabled = true;
        Settle(host, held);

        // Moved under what the card draws after it, it is kept in the picture; the picture shows it as it is.
        timer.Rect.AnchoredPosition = new Vector2(300f, 170f);
        // Gives the card time to be kept again with the countdown inside its picture.
        for (var i = 0; i < HeldTree.StableFrames + 2; i++)
        {
            Draw(host).Dispose();
        }

        using var under = Draw(host);
        held.Enabled = false;
        using var underLive = Draw(host);
        Assert.Equal(0, Differing(under, underLive));
        card.Object.Destroy();
    }

    [Fact]
    public void Two_kept_cards_changed_in_one_step_are_both_pictures_by_the_next_frame()
    {
        using var host = Open();
        var first = Card(out var firstHeld);
        // Goes on the same canvas as the first, since Card reuses the one it finds.
        var second = Card(out var secondHeld);
        second.AnchoredPosition = new Vector2(0.4f, -400f);
        Settle(host, firstHeld);
        Settle(host, secondHeld);

        // One picture is made a frame: the second card draws itself in the frame of the change, and is made in the next.
        Find(first.Object, "Label").GetComponent<Text>()!.Value = "Sold out";
        Find(second.Object, "Label").GetComponent<Text>()!.Value = "Sold out";
        // Read after both changes but before a frame is drawn, so the two frames below must add
        // one picture each.
        var made = HeldTree.Made;
        Draw(host).Dispose();
        Assert.Equal(made + 1, HeldTree.Made);
        // Read after the frame in which the second card had to draw itself, so that only the next
        // frame is held to having no miss.
        var missed = HeldTree.Missed;
        using var next = Draw(host);
        Assert.Equal(made + 2, HeldTree.Made);
        Assert.Equal(missed, HeldTree.Missed);

        firstHeld.Enabled = secondHeld.Enabled = false;
        using var live = Draw(host);
        Assert.Equal(0, Differing(next, live));
        first.Object.Destroy();
        second.Object.Destroy();
    }

    [Fact]
    public void A_card_lit_for_a_frame_as_the_pointer_passes_is_a_picture_in_every_frame()
    {
        using var host = Open();
        var card = Card(out var held);
        Settle(host, held);
        var badge = Find(card.Object, "Badge").GetComponent<Image>()!;
        var before = badge.Color;
        // The card has been still for a good while when it is lit, so the change comes to a
        // picture at rest.
        for (var i = 0; i < HeldTree.StableFrames; i++)
        {
            Draw(host).Dispose();
        }

        // Lit, then back the next frame: each look is made in its own frame, neither drawn live.
        var missed = HeldTree.Missed;
        badge.Color = Color.Hex("#fff4b0");
        Draw(host).Dispose();
        badge.Color = before;
        using var back = Draw(host);
        Assert.Equal(missed, HeldTree.Missed);
        Assert.True(held.IsHeld);

        held.Enabled = false;
        using var live = Draw(host);
        Assert.Equal(0, Differing(back, live));
        card.Object.Destroy();
    }

    [Fact]
    public void A_card_waiting_unseen_comes_into_sight_as_the_look_it_took_after_its_picture_was_made_ahead()
    {
        using var host = Open();
        var card = Card(out var held);
        var group = card.Object.GetComponent<CanvasGroup>()!;
        // Unseen from the start, so the picture found below can only come from the warming.
        group.Alpha = 0f;
        RenderPipeline.Warm(card);
        Draw(host).Dispose();
        Assert.True(held.IsHeld, "made ahead");

        // Moving all the while, it is not made again; once it stands still, it is, before it is seen.
        var dot = Find(card.Object, "Dot");
        var made = HeldTree.Made;
        // Eight moves of 6 take the dot from x = 300 to 348. With its half width of 60 it ends at
        // 408, still inside the card's half width of 450.
        for (var i = 0; i < 8; i++)
        {
            dot.Rect.AnchoredPosition += new Vector2(6f, 0f);
            RenderPipeline.Recheck(card);
            Draw(host).Dispose();
        }

        Assert.Equal(made, HeldTree.Made);
        // A last change before the card rests. The single picture made afterwards must show both
        // this and the dot's new place.
        Find(card.Object, "Badge").SetActive(false);
        for (var i = 0; i < HeldTree.StableFrames + 2; i++)
        {
            RenderPipeline.Recheck(card);
            Draw(host).Dispose();
        }

        Assert.Equal(made + 1, HeldTree.Made);
        group.Alpha = 1f;
        // Read with the card about to appear: its first visible frame must neither miss nor make a
        // picture.
        var missed = HeldTree.Missed;
        using var entering = Draw(host);
        Assert.Equal(missed, HeldTree.Missed);
        Assert.Equal(made + 1, HeldTree.Made);
        held.Enabled = false;
        using var live = Draw(host);
        Assert.Equal(0, Differing(entering, live));
        card.Object.Destroy();
    }

    [Fact]
    public void Drawn_in_memory_a_card_is_drawn_live()
    {
        // No window is opened here; the pipeline draws straight onto a canvas over a bitmap in
        // memory.
        var card = Card(out var held);
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        // One frame more than Settle allows, so the card is not left unkept merely for want of
        // time.
        for (var i = 0; i < HeldTree.StableFrames + 3; i++)
        {
            World.Step(Time.FixedFrame);
            RenderPipeline.Draw(canvas, Width, Height);
        }

        Assert.False(held.IsHeld);
        card.Object.Destroy();
    }

    public void Dispose() => World.Reset();

    private static WindowHost Open() => GlWindow.Open("Tornaby kept cards", Width, Height);

    // A card off the pixel grid: a rounded face, a half-faded badge, a label and a picture.
    private static RectTransform Card(out HeldTree held)
    {
        // Reuses the root canvas when the scene has one, so that two cards in a test share it.
        var canvas = World.ActiveScene.Roots.FirstOrDefault(r => r.Name == "Canvas") ?? new SceneObject("Canvas", ui: true);
        if (canvas.GetComponent<Canvas>() is null)
        {
            canvas.AddComponent<Canvas>();
        }

        var card = new SceneObject("Card", canvas, ui: true);
        card.Rect.SizeDelta = new Vector2(900f, 560f);
        card.Rect.AnchoredPosition = new Vector2(0.4f, 20.3f);
        var face = card.AddComponent<Image>();
        (face.Color, face.CornerRadius) = (Color.Hex("#3a7bd5"), 40f);
        card.AddComponent<CanvasGroup>();
        held = card.AddComponent<HeldTree>();

        var badge = new SceneObject("Badge", card, ui: true);
        badge.Rect.SizeDelta = new Vector2(300f, 90f);
        badge.Rect.AnchoredPosition = new Vector2(-200f, 180f);
        var badgeFace = badge.AddComponent<Image>();
        (badgeFace.Color, badgeFace.CornerRadius) = (Color.Hex("#e8c547"), 20f);
        // A fade on a group of its own is what makes the live card draw through a layer; the first
        // test relies on that.
        badge.AddComponent<CanvasGroup>().Alpha = 0.7f;

        var label = new SceneObject("Label", card, ui: true);
        label.Rect.SizeDelta = new Vector2(700f, 120f);
        label.Rect.AnchoredPosition = new Vector2(0f, -40f);
        var text = label.AddComponent<Text>();
        (text.Value, text.FontSize, text.OutlineWidth) = ("Gems 12:04", 80f, 4f);

        var dot = new SceneObject("Dot", card, ui: true);
        dot.Rect.SizeDelta = new Vector2(120f, 120f);
        dot.Rect.AnchoredPosition = new Vector2(300f, 170f);
        dot.AddComponent<Image>().Sprite = Dot(SKColors.White);
        return card.Rect;
    }

    private static ImageSprite Dot(SKColor color)
    {
        using var bitmap = new SKBitmap(32, 32);
        // The canvas is closed before the bitmap becomes an image, so the drawing is finished by
        // then. The radius of 14 in 32 pixels leaves 2 clear pixels on each side.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawCircle(16f, 16f, 14f, paint);
        }

        return new ImageSprite(SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// Looks at direct children only and throws when none has the name, so a renamed part fails at
    /// once.
    /// </summary>
    private static SceneObject Find(SceneObject card, string name) => card.Children.First(c => c.Name == name);

    private static void Settle(WindowHost host, HeldTree held)
    {
        // Runs two frames beyond the stable count. Nothing may change in the card meanwhile, or
        // the check below fails.
        for (var i = 0; i < HeldTree.StableFrames + 2; i++)
        {
            Draw(host).Dispose();
        }

        Assert.True(held.IsHeld, "a still card is kept");
    }

    private static SKBitmap Draw(WindowHost host)
    {
        host.PumpEvents();
        // Each frame advances the world by one fixed step, so results don't depend on how fast the
        // machine draws. The caller owns the returned bitmap and must dispose it.
        World.Step(Time.FixedFrame);
        return host.DrawAndRead() ?? throw new InvalidOperationException("the window gave no pixels");
    }

    // Pixels whose channels differ by more than a step of rounding (a picture's pixels laid on the window once,
    // not shape by shape).
    private static int Differing(SKBitmap a, SKBitmap b)
    {
        // Both bitmaps must be the same size, as the first one's bounds index both. A channel at
        // 100 against 101 counts as equal and against 102 as different; alpha is not compared.
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                if (Math.Abs(p.Red - q.Red) > 1 || Math.Abs(p.Green - q.Green) > 1 || Math.Abs(p.Blue - q.Blue) > 1)
                {
                    count++;
                }
            }
        }

        return count;
    }

    // The mean difference of a channel, and the share of pixels more than a quarter of the range apart.
    private static (double Mean, double Worst) Apart(SKBitmap a, SKBitmap b)
    {
        long sum = 0;
        var far = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                // The widest of the three channel gaps stands for the pixel: (10, 20, 30) against
                // (10, 50, 100) gives 70, which adds 70 to the sum and, being over 64, counts as
                // far apart.
                var d = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                sum += d;
                far += d > 64 ? 1 : 0;
            }
        }

        return (sum / (double)(a.Width * a.Height), far / (double)(a.Width * a.Height));
    }
}
