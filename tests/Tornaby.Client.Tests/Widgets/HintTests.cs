/*
 * Tests the hint bubble with the button that opens it, and three small animation helpers. The
 * constructor places one bubble and one button and counts clicks; the tests then feed pointer
 * input and step frames, since input takes effect only as frames run. Press length decides the
 * outcome: a short press clicks, a long one opens the hint and gives no click.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Hints;
using Tornaby.Client.Menus.Widgets.Motion;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Widgets;

[Collection("World")]
public sealed class HintTests : WidgetFixture
{
    private readonly InformationController bubble;
    private readonly InfoButton info;
    private readonly SceneObject button;
    private int clicks;

    public HintTests()
    {
        using var scope = new LanguageScope();
        Ui.HintBubble(out bubble).SetParent(Root, worldPositionStays: false);
        button = Ui.InfoButton(IconKind.Coin, InfoTag.Gold, out info);
        Place(button, info);
        info.OnClickedFunction.AddListener(() => clicks++);
        Frames.Step(2);
    }

    [Fact]
    public void AQuickTap_Clicks_AndOpensNoHint()
    {
        // Six frames are shorter than the hint delay, which the next test places between 9 and 15
        // frames.
        Press(frames: 6);
        Assert.Equal(1, clicks);
        Assert.False(bubble.IsOpen);
    }

    [Fact]
    public void AHold_OpensTheHintAfterTheDelay_AndReleasingClosesItWithoutAClick()
    {
        var at = Centre();
        Input.FeedPointerButton(true, at);
        Frames.Step(9);
        Assert.False(bubble.IsOpen);
        // Together with the 9 frames above this makes 15, by which time the hint must be open.
        Frames.Step(6);
        Assert.True(bubble.IsOpen);
        Assert.NotEqual("", bubble.InfoText!.Value);

        // Opening again while open changes nothing.
        var shownAt = bubble.Transform.Position;
        bubble.OpenInfo(InfoTag.Gem);
        Assert.Equal(shownAt, bubble.Transform.Position);

        Input.FeedPointerButton(false, at);
        Frames.Step();
        Assert.False(bubble.IsOpen);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void DraggingOffBeforeTheDelay_DoesNothingAtAll()
    {
        var at = Centre();
        Input.FeedPointerButton(true, at);
        Frames.Step(3);
        // The pointer leaves after 3 frames. The 30 frames that follow outlast the delay, so a
        // timer that kept running would open the bubble and be caught.
        Input.FeedPointerMove(at + new Vector2(400, 0));
        Frames.Step(30);
        Input.FeedPointerButton(false, at + new Vector2(400, 0));
        Frames.Step();
        Assert.Equal(0, clicks);
        Assert.False(bubble.IsOpen);
    }

    /// <summary>
    /// The first two numbers are the pointer's place as a share of the screen, the last two the
    /// expected scale. At 0.8 across, the bubble flips to x = -1 to open back towards the middle;
    /// its text takes the same scale, and -1 × -1 = 1 keeps the letters readable.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, 1f, 1f)]
    [InlineData(0.8f, 0.2f, -1f, 1f)]
    [InlineData(0.8f, 0.8f, -1f, -1f)]
    public void TheBubble_OpensTowardsTheMiddle_WithItsTextUnmirrored(float fx, float fy, float sx, float sy)
    {
        Input.FeedPointerMove(new Vector2(1920 * fx, 1080 * fy));
        Frames.Step();
        bubble.OpenInfo(InfoTag.XP);
        Assert.Equal(new Vector2(sx, sy), bubble.Transform.LocalScale);
        Assert.Equal(new Vector2(sx, sy), bubble.InfoText!.Transform.LocalScale);
    }

    [Fact]
    public void TheAnimationHelpers_CycleTriggers_StopWithoutNames_AndDrawFromTheirRange()
    {
        var controller = new AnimatorController("cycle").Trigger("a", "b", "c").Int("pick");
        controller.State("Idle").To("Idle").If("a");
        var target = new SceneObject("figure");
        var animator = Animate.Use(target, controller);
        var cycle = target.AddComponent<AnimNodeCycleStateMachine>();
        cycle.TriggerNames.AddRange(["a", "b", "c"]);
        var fired = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Read before the call, because OnStateEnter fires the trigger at Index and then moves
            // on; the fourth round shows the index wrapping to the first name.
            fired.Add(cycle.TriggerNames[cycle.Index]);
            cycle.OnStateEnter(animator);
        }

        Assert.Equal(["a", "b", "c", "a"], fired);

        var pick = target.AddComponent<RandomIntegerParameterSeter>();
        pick.IntegerName = "pick";
        // Starting from 5 proves that the helper writes the parameter. Its range is left as
        // created, and there 0 is the only value it may draw.
        animator.SetInteger("pick", 5);
        for (var i = 0; i < 20; i++)
        {
            pick.OnStateEnter(animator);
            Assert.Equal(0, animator.GetInteger("pick"));
        }

        // No trigger names are given, so the component must stop itself without reporting a fault.
        var random = target.AddComponent<RandomTrigger>();
        Frames.Step(2);
        Assert.True(random.Stopped);
        Assert.Empty(Strict.Faults);
    }

    private Vector2 Centre() => button.Rect.WorldRect.Center;

    /// <summary>
    /// Holds the pointer down for the given number of frames; the extra frame at the end lets the
    /// release be handled before the caller checks.
    /// </summary>
    private void Press(int frames)
    {
        var at = Centre();
        Input.FeedPointerButton(true, at);
        Frames.Step(frames);
        Input.FeedPointerButton(false, at);
        Frames.Step();
    }
}
