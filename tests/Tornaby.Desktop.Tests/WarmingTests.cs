/*
 * Compares window pixels byte for byte to show that work drawn ahead of need stays invisible. One
 * test warms a faded-out card through RenderPipeline.Warm, the other lets the driver sheet advance
 * by itself as frames are drawn. Both take a reference picture through Draw and hold later frames
 * against it. The pipeline's counters are static and outlive a test, so they are read beforehand
 * and only their growth is checked.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Desktop.Tests;

/// <summary>A tree drawn ahead on the graphics card is never seen, and leaves its fades as they were.</summary>
[Collection("World")]
public sealed class WarmingTests : IDisposable
{
    public WarmingTests()
    {
        // The display has to be there before a test opens its window.
        SharedDisplay.Ensure();
        World.Reset();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_waiting_unseen_is_drawn_ahead_once_and_the_window_shows_what_it_showed_without(bool kept)
    {
        using var host = GlWindow.Open("Tornaby warming", 640, 360);

        // A card waiting below, faded out, with a rounded body and a half-seen badge in it.
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var card = new SceneObject("Card", canvas, ui: true);
        card.Rect.SizeDelta = new Vector2(200f, 260f);
        card.Rect.AnchoredPosition = new Vector2(0f, 60f);
        card.AddComponent<Image>().Color = Color.Hex("#3a7bd5");
        var group = card.AddComponent<CanvasGroup>();
        // At alpha 0 the card adds nothing to the window, so any trace of it in a later picture
        // comes from the warming.
        group.Alpha = 0f;
        var badge = new SceneObject("Badge", card, ui: true);
        badge.Rect.SizeDelta = new Vector2(80f, 30f);
        badge.AddComponent<Image>().Color = Color.Hex("#e8c547");
        badge.AddComponent<CanvasGroup>().Alpha = 0.7f;
        var held = kept ? card.AddComponent<HeldTree>() : null;

        // The reference picture is taken before the warming. Two frames follow it, so a trace that
        // shows up only one frame late is caught too.
        using var before = Draw(host);
        var warmed = RenderPipeline.WarmedCount;
        var made = HeldTree.Made;
        RenderPipeline.Warm(card.Rect);
        using var after = Draw(host);
        using var next = Draw(host);

        Assert.Equal(warmed + 1, RenderPipeline.WarmedCount);
        Assert.Equal(before.Bytes, after.Bytes);
        Assert.Equal(before.Bytes, next.Bytes);
        // Both alphas must read as they were set, or the card would appear and the badge change
        // its strength.
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0.7f, badge.GetComponent<CanvasGroup>()!.Alpha);

        // A kept card has its picture made once, and is drawn live besides, unseen as well.
        Assert.Equal(kept, held?.IsHeld ?? false);
        // Without a HeldTree the number made stays the same. With one it grows by exactly one,
        // although two frames were drawn since.
        Assert.Equal(made + (kept ? 1 : 0), HeldTree.Made);
    }

    [Fact]
    public void A_new_graphics_card_has_the_driver_sheet_drawn_a_piece_a_frame_and_the_window_never_shows_it()
    {
        using var host = GlWindow.Open("Tornaby driver sheet", 640, 360, driverSheet: true);
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel", canvas, ui: true);
        panel.Rect.SizeDelta = new Vector2(300f, 200f);
        panel.AddComponent<Image>().Color = Color.Hex("#3a7bd5");

        var pieces = RenderPipeline.DriverWarmPieces;
        var pages = RenderTexture.PageCount;
        using var first = Draw(host);
        // The first frame draws one piece and leaves the sheet unfinished, so the loop below has
        // frames to compare while pieces are still being drawn.
        Assert.Equal(pieces + 1, RenderPipeline.DriverWarmPieces);
        Assert.False(RenderPipeline.DriverWarmed);
        // The limit of 200 frames ends the loop if the sheet is never done, and the check after it
        // then fails.
        for (var frame = 0; frame < 200 && !RenderPipeline.DriverWarmed; frame++)
        {
            using var shown = Draw(host);
            Assert.Equal(first.Bytes, shown.Bytes);
        }

        // Last, the card's first page of camera pictures is made, empty.
        Assert.True(RenderPipeline.DriverWarmed);
        Assert.Equal(pages + 1, RenderTexture.PageCount);
        // Once the sheet is done, a further frame must add no piece and still show the same
        // picture.
        var drawn = RenderPipeline.DriverWarmPieces;
        using var after = Draw(host);
        Assert.Equal(drawn, RenderPipeline.DriverWarmPieces);
        Assert.Equal(first.Bytes, after.Bytes);
    }

    public void Dispose() => World.Reset();

    /// <summary>
    /// One whole frame: window events, a fixed step of the world, then drawing and reading back.
    /// The caller owns the bitmap and disposes of it.
    /// </summary>
    private static SkiaSharp.SKBitmap Draw(WindowHost host)
    {
        host.PumpEvents();
        World.Step(Time.FixedFrame);
        return host.DrawAndRead() ?? throw new InvalidOperationException("the window gave no pixels");
    }
}
