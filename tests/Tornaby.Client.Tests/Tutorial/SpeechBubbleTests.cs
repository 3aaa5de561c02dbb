/*
 * Checks which place a speech bubble takes when the spot beside its speaker is covered, and that
 * its tail still points at him. The scene tests open a real bubble through Open, hand SetPos the
 * rectangles to keep clear of, run frames with Step, then compare the body and tail tip in screen
 * coordinates, where y grows upward. The Choose tests give the placement rule bare rectangles
 * instead. The world is shared static state, so it is reset before and after each test, and the
 * World collection keeps its classes from running in parallel.
 */
using System.Numerics;
using Tornaby.Client.Tutorial;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Tutorial;

/// <summary>Where a line's bubble stands when beside its speaker it would cover what the player reads.</summary>
[Collection("World")]
public sealed class SpeechBubbleTests : IDisposable
{
    public SpeechBubbleTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Theory]
    [InlineData(400f)]
    [InlineData(1500f)]
    public void ABubble_ThatWouldCoverAnotherBar_TakesTheFreeSpot_ItsTailTurnedToTheSpeaker(float x)
    {
        var point = new Vector2(x, 380f);
        var (root, bubble) = Open(point);
        // Measured while nothing has to be avoided, so that the bar below can be laid across the
        // place the bubble really takes.
        var beside = Body(root);
        bubble.Close();
        Step(1f);

        // A neighbour's bar right where the bubble opened beside him.
        Rect[] avoid = [new(beside.Center.X - 40f, beside.Center.Y - 20f, 200f, 40f)];
        bubble.SetPos(point, "Hello", null, avoid);
        Step(0.5f);
        var body = Body(root);
        Assert.True(bubble.Spot == 0, $"spot {bubble.Spot}, {body} on {Screen.Width}x{Screen.Height}, beside {beside}");
        Assert.False(body.Overlaps(avoid[0]), $"{body} covers {avoid[0]}");

        // The tail leaves the body on the speaker's side and points at him.
        AssertTailAt(root, body, point);
    }

    [Theory]
    [InlineData(300f)]
    [InlineData(1620f)]
    public void AShortLine_BetweenTheSides_TurnsItsTailFromTheSideThatFacesTheSpeaker(float x)
    {
        // Beside him and over the arena are taken: the one-line bubble stands between the sides, level with him.
        var point = new Vector2(x, 540f);
        var (root, bubble) = Open(point);
        // The blocked strip runs from y 620 to the top over the full width, which leaves the
        // speaker's own height of 540 free.
        Rect[] avoid = [new(0f, 620f, Screen.Width, Screen.Height - 620f)];
        bubble.SetPos(point, "Hi", null, avoid);
        Step(0.5f);
        var body = Body(root);
        Assert.Equal(1, bubble.Spot);
        var tip = TipOnScreen(root, body);
        // The tip has to come out through the side edge that faces the speaker; merely being
        // nearer to him, as AssertTailAt asks, would not be enough here.
        Assert.True(x < body.X ? tip.X < body.X : tip.X > body.XMax, $"the tail's tip {tip} leaves {body} away from {point}");
        Assert.Empty(Strict.Faults);
    }

    [Theory]
    [InlineData(400f)]
    [InlineData(1500f)]
    public void WithTheTopTakenAndFacesBetweenTheSides_TheBubbleStandsOverTheBodies_ItsTailAtTheSpeaker(float x)
    {
        // A hint under the turn panel takes the top, the heroes' faces the middle: the line goes lower, over bodies.
        var point = new Vector2(x, 300f);
        var (root, bubble) = Open(point);
        var face = LineRoom.FaceRect(new Rect(860f, 700f, 200f, 30f), 200f);
        // The copies change X alone, so the faces block the same band of heights at several points
        // across the screen.
        Rect[] avoid = [new(0f, 720f, Screen.Width, Screen.Height - 720f), face, face with { X = 400f }, face with { X = 1400f }];
        bubble.SetPos(point, "Hi", null, avoid);
        Step(0.5f);
        var body = Body(root);
        Assert.Equal(2, bubble.Spot);
        Assert.DoesNotContain(avoid, rect => body.Overlaps(rect));
        AssertTailAt(root, body, point);
    }

    /// <summary>
    /// The held index is -1 when no place is held yet. With place 1 held and free the answer is 1
    /// although 0 is free too, so an open bubble does not jump about; with place 1 blocked the
    /// first free one, 0, is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false, false }, -1, 0)]
    [InlineData(new[] { true, false, false }, -1, 1)]
    [InlineData(new[] { true, true, false }, -1, 2)]
    [InlineData(new[] { false, false, false }, 1, 1)]
    [InlineData(new[] { false, true, false }, 1, 0)]
    public void ThePlaceTaken_IsTheOneHeld_WhileFree_ElseTheFirstFree(bool[] blocked, int held, int taken)
    {
        Span<Rect> places = [new(0, 0, 100, 100), new(200, 0, 100, 100), new(400, 0, 100, 100)];
        var avoid = new List<Rect>();
        for (var i = 0; i < blocked.Length; i++)
        {
            if (blocked[i])
            {
                // The 30 by 30 obstacle lies wholly inside its own 100 by 100 place and touches no
                // other, so one flag blocks one place.
                avoid.Add(new Rect(places[i].X + 10, 10, 30, 30));
            }
        }

        Assert.Equal(taken, TutDialogue.Choose(places, avoid, held, 0f));
    }

    [Fact]
    public void APlaceOnTheWindow_AtFractionsOfAPixel_CountsAsFree()
    {
        // Beside the speaker at a small window's scale: rounding in the areas is no reason to leave him.
        Span<Rect> places = [new(385.55933f, 467.1611f, 400f, 126.66667f), new(456.6667f, 514.6667f, 400f, 126.66667f)];
        // The bar ends at x 377.55936 and the first place starts at 385.55933, a gap of 7.99997.
        // That is a hair under 8, twice the 4 passed to Choose, and must still count as free.
        Rect[] bar = [new(232.62766f, 485.0122f, 144.9317f, 34.343994f)];
        Assert.Equal(0, TutDialogue.Choose(places, bar, -1, 4f));
    }

    [Fact]
    public void WithEveryPlaceCovered_TheBubbleTakesTheOneThatCoversLeast()
    {
        Span<Rect> places = [new(0, 0, 100, 100), new(200, 0, 100, 100), new(400, 0, 100, 100)];
        // The covered areas are 6400, 100 and 2500, so index 1 wins although it is neither the
        // first place nor the last.
        Rect[] avoid = [new(0, 0, 80, 80), new(200, 0, 10, 10), new(400, 0, 50, 50)];
        Assert.Equal(1, TutDialogue.Choose(places, avoid, -1, 0f));
    }

    private static (SceneObject Root, TutDialogue Bubble) Open(Vector2 point)
    {
        TutorialOverlay.RegisterTemplates();
        var root = TutorialOverlay.Place(TutorialOverlay.Dialogue);
        var bubble = root.GetComponentInChildren<TutDialogue>()!;
        World.Step(0.016f);
        bubble.SetPos(point, "Hello");
        Step(0.5f);
        return (root, bubble);
    }

    private static Rect Body(SceneObject root) => ScreenQuery.ScreenRect(root.Find("Bubble/Body")!.Rect);

    private static void AssertTailAt(SceneObject root, Rect body, Vector2 point)
    {
        var tip = TipOnScreen(root, body);
        Assert.False(body.Contains(tip), $"the tail's tip {tip} is inside {body}");
        Assert.True(Vector2.Distance(tip, point) < Vector2.Distance(body.Center, point), $"the tail at {tip} points away from {point}");
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// The tail's tip is an offset from the body's centre in the bubble's own units. A mirrored
    /// bubble has an X scale of -1, so X is flipped before scaling to screen pixels: an offset of
    /// (-100, -80) at scale 0.5 becomes (50, -40).
    /// </summary>
    private static Vector2 TipOnScreen(SceneObject root, Rect body)
    {
        var tail = root.Find("Bubble/Body/Tail")!.GetComponent<SpeechTail>()!;
        var facing = root.Find("Bubble")!.Transform.LocalScale.X;
        return body.Center + (new Vector2(tail.Tip.X * facing, tail.Tip.Y) * TutorialOverlay.ScaleFactor());
    }

    /// <summary>
    /// Runs whole frames of 0.016 seconds until the time is covered, so it may overshoot slightly:
    /// 0.5 takes 32 frames, or 0.512 seconds.
    /// </summary>
    private static void Step(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.016f)
        {
            World.Step(0.016f);
        }
    }
}
