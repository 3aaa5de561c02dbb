using SkiaSharp;
using Tornaby.Client.Tests.Battle.Hud;
using Tornaby.Client.Tests.Services;
using Tornaby.Client.Tutorial;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Tutorial;

/// <summary>The hand's fingertip stays on what it points at and off what the player reads there.</summary>
[Collection("World")]
public sealed class HandAimTests
{
    [Theory]
    [InlineData(700f, 60f, 135f, 170f, false, true, false)]
    [InlineData(700f, 60f, 135f, 170f, true, true, true)]
    [InlineData(1350f, 60f, 300f, 240f, false, true, false)]
    [InlineData(800f, 500f, 300f, 100f, false, false, false)]
    [InlineData(1560f, 560f, 320f, 100f, false, false, true)]
    [InlineData(20f, 560f, 200f, 60f, true, false, false)]
    public void TheFingertip_TouchesAPiece_ClearOfWhatItShows(float x, float y, float width, float height, bool flip, bool tall, bool leansLeft)
    {
        var piece = new Rect(x, y, width, height);
        var (tip, lean) = HandAim.At(piece, flip, 1f, 1920f);
        Assert.True(piece.Contains(tip), $"{tip} is off {piece}");
        Assert.Equal(leansLeft, lean);

        // A tall piece shows its amount along the bottom: the finger is on its upper half, near the top of a card.
        // A button shows its label across its middle: the finger is under it, off to the side the hand leans from.
        if (tall)
        {
            Assert.True(tip.Y > piece.Center.Y, $"{tip} is on the lower half of {piece}");
            Assert.Equal(piece.Width <= piece.Height, tip.Y > piece.Y + (piece.Height * 0.8f));
        }
        else
        {
            Assert.True(tip.Y < piece.Y + (piece.Height * 0.25f), $"{tip} is on the label of {piece}");
            Assert.True(lean ? tip.X < piece.Center.X : tip.X > piece.Center.X, $"{tip} leans the wrong way on {piece}");
        }
    }

    // A button at the window's bottom, as the chest's Done: the finger goes up beside the label until the hand
    // hanging from it fits in the window.
    [Theory]
    [InlineData(1.0f)]
    [InlineData(0.5f)]
    public void AtTheWindowsBottom_TheFingerRises_SoTheHandHangsInTheWindow(float scale)
    {
        var piece = new Rect(1540f * scale, 44f * scale, 320f * scale, 100f * scale);
        var (tip, lean) = HandAim.At(piece, true, scale, 1920f * scale);
        Assert.True(lean);
        Assert.True(piece.Contains(tip), $"{tip} is off {piece}");
        Assert.True(tip.Y >= HandAim.Reach.Y * scale, $"the hand under {tip} runs out of the window");
        Assert.True(tip.X < piece.Center.X - (piece.Width * 0.2f), $"{tip} is on the label of {piece}");
    }

    // The hand tapping each card of the battle's row, drawn and not: it changes no pixel of any card's cost, and
    // stays inside the window all through its tap.
    [Fact]
    public void OnEveryCardOfTheRow_TheTappingHand_StaysWhole_AndLeavesEveryCostInSight()
    {
        const int width = 1920;
        const int height = 1080;
        using var storage = new StorageScope();
        using var rig = new HudRig();
        TutorialOverlay.RegisterTemplates();
        rig.TurnStart(1);
        rig.Seconds(1f);
        var tutorial = TutorialController.Instance;
        foreach (var card in rig.Hud.Cards)
        {
            tutorial.OpenHandPointer("touch", card.Object);
            foreach (var frames in new[] { 1, 20, 14, 20 })
            {
                Frames.Step(frames, width, height);
                var overlay = TutorialOverlay.Canvas().GetComponent<Canvas>()!;
                var hand = ScreenQuery.ScreenRect(overlay.Object.Find("TutHandPointer/Tip/Hand")!.Rect);
                Assert.True(hand.X >= 0f && hand.Y >= 0f && hand.XMax <= width && hand.YMax <= height, $"the hand {hand} on card {card.charNum} {card.actionType} leaves the window");
                using var shown = Draw(width, height);
                overlay.Enabled = false;
                using var hidden = Draw(width, height);
                overlay.Enabled = true;
                foreach (var other in rig.Hud.Cards)
                {
                    var cost = ScreenQuery.ScreenRect(other.Parts.ManaText.Object.Rect);
                    Assert.False(Differ(shown, hidden, cost, height), $"the hand on card {card.charNum} {card.actionType} covers the cost of card {other.charNum} {other.actionType}");
                }
            }
        }
    }

    private static SKBitmap Draw(int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        RenderPipeline.Draw(canvas, width, height);
        return bitmap;
    }

    // Window rects have y up; bitmap rows go down.
    private static bool Differ(SKBitmap a, SKBitmap b, Rect rect, int height)
    {
        for (var y = (int)rect.Y; y < (int)rect.YMax; y++)
        {
            for (var x = (int)rect.X; x < (int)rect.XMax; x++)
            {
                if (a.GetPixel(x, height - 1 - y) != b.GetPixel(x, height - 1 - y))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
