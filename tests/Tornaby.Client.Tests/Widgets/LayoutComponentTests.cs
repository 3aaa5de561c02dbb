/*
 * Tests layout components: a centred pair of texts, the marquee, pillarboxing on wide screens, the
 * inverse safe area panel and the top offset listener. Each is set up with measured sizes or a
 * forced screen size, run for some frames, and checked against positions worked out in the test.
 * Frame counts stand for time at 60 frames a second. Letterboxing and the safe area are static
 * settings, so the tests that change them restore them in finally blocks.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets.Layout;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests.Widgets;

[Collection("World")]
public sealed class LayoutComponentTests : WidgetFixture
{
    /// <summary>
    /// The gap is there as long as at least one shown text has content, even if the other is empty
    /// or hidden; it goes only when both are empty or both are hidden.
    /// </summary>
    [Theory]
    [InlineData("Gold", "120", true, true, 12f)]
    [InlineData("", "120", true, true, 12f)]
    [InlineData("", "", true, true, 0f)]
    [InlineData("Gold", "120", false, false, 0f)]
    [InlineData("Gold", "", true, false, 12f)]
    public void TwoTexts_AreCentredTogether_WithAGapOnlyWhenOneShows(string a, string b, bool aShown, bool bShown, float gap)
    {
        var pair = Ui.Node("Pair");
        Ui.Text(out var left, Theme.Type.Body, a).SetParent(pair, worldPositionStays: false);
        Ui.Text(out var right, Theme.Type.Body, b).SetParent(pair, worldPositionStays: false);
        left.Object.SetActive(aShown);
        right.Object.SetActive(bShown);
        Place(pair, pair);
        var center = pair.AddComponent<CenterTwoTexts>();
        center.UpdatePoses();

        // A hidden text adds no width to the pair, though its own position below is still worked
        // out from its full preferred width.
        var w0 = aShown ? left.PreferredWidth : 0;
        var w1 = bShown ? right.PreferredWidth : 0;
        var half = (w0 + w1 + gap) / 2;
        // Positions are those of the text centres. With widths 60 and 40 and a gap of 12, half is
        // 56: the left centre is 30 - 56 = -26 and the right one 56 - 20 = 36, so the pair spans
        // -56 to 56.
        Assert.Equal((left.PreferredWidth / 2) - half, left.Rect.AnchoredPosition.X, 2);
        Assert.Equal(half - (right.PreferredWidth / 2), right.Rect.AnchoredPosition.X, 2);
    }

    [Fact]
    public void AMarquee_ThatFits_StaysStill()
    {
        var node = Ui.Marquee(out var marquee, 600, Theme.Type.Body, "Short");
        Place(node, marquee);
        Frames.Step(300);
        Assert.Equal(AnimatedText.ATState.NoAnimation, marquee.CurrentState);
        Assert.Equal(0, marquee.Text.Rect.AnchoredPosition.X, 2);
    }

    [Fact]
    public void AMarquee_TooWide_PausesOneSecond_ScrollsItsWidthAndAGap_ThenStartsAgain()
    {
        var node = Ui.Marquee(out var marquee, 200, Theme.Type.Body, "Placeholder");
        marquee.SetText("A label wider than its box");
        // The box is sized from the measured text, 50 units narrower, so the text is too wide
        // whatever the font measures.
        node.Rect.SizeDelta = new Vector2(marquee.Text.Rect.Size.X - 50, node.Rect.SizeDelta.Y);
        Place(node, marquee);
        var width = marquee.Text.Rect.Size.X;
        Frames.Step(2);
        Assert.Equal(AnimatedText.ATState.Stop, marquee.CurrentState);
        // This makes 59 frames, just short of the one-second pause; the 4 frames after it carry
        // the marquee past it.
        Frames.Step(57);
        Assert.Equal(AnimatedText.ATState.Stop, marquee.CurrentState);
        Frames.Step(4);
        Assert.Equal(AnimatedText.ATState.Move, marquee.CurrentState);
        // The text has a copy of itself as its first child, which must show the same words for the
        // loop to look unbroken.
        Assert.Equal(marquee.Text.Value, marquee.Text.Object.GetChild(0).GetComponent<Text>()!.Value);

        // One round covers the text's width plus the gap. Stopping 10 frames early finds the text
        // already moved by more than its own width but still moving; 20 more frames pass the end,
        // where it jumps back to 0 and pauses.
        var seconds = (width + AnimatedText.Gap) / AnimatedText.Speed;
        Frames.Step((int)(seconds * 60) - 10);
        Assert.Equal(AnimatedText.ATState.Move, marquee.CurrentState);
        Assert.True(marquee.Text.Rect.AnchoredPosition.X < -width);
        Frames.Step(20);
        Assert.Equal(AnimatedText.ATState.Stop, marquee.CurrentState);
        Assert.Equal(0, marquee.Text.Rect.AnchoredPosition.X, 2);
    }

    /// <summary>
    /// At 1080 high, a 16:9 picture is 1920 wide: 1920 / 2340 = 0.8205, and half of the rest,
    /// 0.0897, is the bar on the left. Turning letterboxing off widens the viewport only; the
    /// elements still shrink. Screens of 16:9 or narrower are left alone.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, true, 0.0897f, 0.8205f, 0.8205f)]
    [InlineData(2340, 1080, false, 0f, 1f, 0.8205f)]
    [InlineData(1920, 1080, true, 0f, 1f, 1f)]
    [InlineData(1440, 1080, true, 0f, 1f, 1f)]
    public void WideScreens_ArePillarboxed_AndTheirElementsShrunk(int width, int height, bool letterbox, float x, float w, float scale)
    {
        var wasOn = Constants.LetterBoxingEnabled;
        Constants.LetterBoxingEnabled = letterbox;
        Screen.Width = width;
        Screen.Height = height;
        try
        {
            var viewport = LetterBoxingCamera.Viewport();
            Assert.Equal(x, viewport.X, 3);
            Assert.Equal(w, viewport.Width, 3);
            Assert.Equal(scale, LetterBoxedTransformScaler.Factor(), 3);

            var element = Ui.Node("Element");
            // A scale other than 1 shows that the factor multiplies the element's own scale
            // instead of replacing it: 2 × 0.8205 = 1.641.
            element.Transform.LocalScale = new Vector2(2, 2);
            element.AddComponent<LetterBoxedTransformScaler>();
            Frames.Step(1, width, height);
            Assert.Equal(2 * scale, element.Transform.LocalScale.X, 3);
        }
        finally
        {
            Constants.LetterBoxingEnabled = wasOn;
        }
    }

    [Fact]
    public void ANotchedScreen_LetsTheInverseSafeAreaPanelReachTheEdges()
    {
        Screen.SafeAreaOverride = new Rect(80, 0, 2340 - 160, 1080);
        try
        {
            var panel = Ui.Node("Panel").Fill();
            panel.SetParent(Root, worldPositionStays: false);
            panel.AddComponent<InverseSafeArea>();
            Frames.Step(2, 2340, 1080);
            // Turns screen pixels into the root's layout units, as the cut-off of 80 pixels on
            // either side is given in pixels and the panel's offsets are not.
            var sx = Root.Rect.Size.X / 2340f;
            Assert.Equal(-80 * sx, panel.Rect.OffsetMin.X, 1);
            Assert.Equal(80 * sx, panel.Rect.OffsetMax.X, 1);
        }
        finally
        {
            Screen.SafeAreaOverride = null;
        }
    }

    [Fact]
    public void TheTopOffsetListener_FiresOnce_HoweverOftenItCrosses()
    {
        var node = Ui.Node("Content");
        Place(node, node);
        var listener = node.AddComponent<TopOffsetListener>();
        var fired = 0;
        listener.OnReached.AddListener(() => fired++);
        // The content rises and falls back repeatedly, with a frame after each move so that the
        // listener sees each position.
        foreach (var y in new[] { 100f, 350f, 100f, 400f, 0f, 500f })
        {
            node.Rect.AnchoredPosition = new Vector2(0, y);
            Frames.Step();
        }

        Assert.Equal(1, fired);
    }
}
