using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.Widgets;

[Collection("World")]
public sealed class LayoutComponentTests : WidgetFixture
{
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

        var w0 = aShown ? left.PreferredWidth : 0;
        var w1 = bShown ? right.PreferredWidth : 0;
        var half = (w0 + w1 + gap) / 2;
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
        node.Rect.SizeDelta = new Vector2(marquee.Text.Rect.Size.X - 50, node.Rect.SizeDelta.Y);
        Place(node, marquee);
        var width = marquee.Text.Rect.Size.X;
        Frames.Step(2);
        Assert.Equal(AnimatedText.ATState.Stop, marquee.CurrentState);
        Frames.Step(57);
        Assert.Equal(AnimatedText.ATState.Stop, marquee.CurrentState);
        Frames.Step(4);
        Assert.Equal(AnimatedText.ATState.Move, marquee.CurrentState);
        Assert.Equal(marquee.Text.Value, marquee.Text.Object.GetChild(0).GetComponent<Text>()!.Value);

        var seconds = (width + AnimatedText.Gap) / AnimatedText.Speed;
        Frames.Step((int)(seconds * 60) - 10);
        Assert.Equal(AnimatedText.ATState.Move, marquee.CurrentState);
        Assert.True(marquee.Text.Rect.AnchoredPosition.X < -width);
        Frames.Step(20);
        Assert.Equal(AnimatedText.ATState.Stop, marquee.CurrentState);
        Assert.Equal(0, marquee.Text.Rect.AnchoredPosition.X, 2);
    }
}
