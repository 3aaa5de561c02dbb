/*
 * Tests the arithmetic beneath animation: keyframed curves, easing functions and the smoothing of
 * clip keys. Values are checked at hand-computed points, and general properties, such as staying
 * within a range, are checked by sweeping over the time. No scene or shared world is involved, so
 * the tests need no set-up and no common collection.
 */
using Tornaby.Engine.Animation;

namespace Tornaby.Engine.Tests.Animation;

public sealed class CurveTests
{
    /// <summary>
    /// Must stay above Curves. Static initializers run in the order of the text, and Curves would
    /// otherwise store null under "hermite".
    /// </summary>
    private static readonly AnimationCurve Smooth = new(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1, 0, 0));

    /// <summary>
    /// Attributes accept just constants, so each case names a curve to look up in Curves. Looping
    /// takes 1.25 to 0.25 and -0.25 to 0.75; ping-pong runs backwards in the second pass, so 1.25
    /// gives 0.75. For "aspect", 1.9 is two thirds of the way from 1.7 to 2.0: 1 - 0.15 * 2 / 3 =
    /// 0.9.
    /// </summary>
    [Theory]
    [InlineData("linear", 0.25f, 0.25f)]
    [InlineData("linear", -1f, 0f)]
    [InlineData("linear", 3f, 1f)]
    [InlineData("step", 0.99f, 0f)]
    [InlineData("step", 1f, 1f)]
    [InlineData("hermite", 0.5f, 0.75f)]
    [InlineData("hermite", 0f, 0f)]
    [InlineData("hermite", 1f, 1f)]
    [InlineData("loop", 1.25f, 0.25f)]
    [InlineData("loop", -0.25f, 0.75f)]
    [InlineData("pingpong", 1.25f, 0.75f)]
    [InlineData("pingpong", 2.25f, 0.25f)]
    [InlineData("aspect", 1.5f, 1f)]
    [InlineData("aspect", 2.0f, 0.85f)]
    [InlineData("aspect", 1.9f, 0.9f)]
    [InlineData("aspect", 2.4f, 0.85f)]
    public void Evaluate(string curve, float at, float expected) =>
        Assert.Equal(expected, Curves[curve].Evaluate(at), 3);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBounce)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutElastic)]
    public void Eases_RunFromZeroToOne_AndCurvesFollowThem(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        // The ease is stretched over times 0 to 2 and values 10 to 20. The curve joins 40 samples
        // and follows the ease just approximately, so the comparison below is to whole numbers.
        var curve = AnimationCurve.FromEase(ease, 0f, 10f, 2f, 20f, samples: 40);
        for (var u = 0f; u <= 1f; u += 0.1f)
        {
            Assert.Equal(10f + (10f * Easing.Evaluate(ease, u)), curve.Evaluate(u * 2f), 0);
        }
    }

    /// <summary>
    /// Back eases leave the range on purpose, above 1 near the end or below 0 near the start. A
    /// bounce has to turn back at 1, and the extra 0.0001 is for rounding.
    /// </summary>
    [Fact]
    public void Back_Overshoots_AndBounce_StaysInside()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f) < 0f);
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            Assert.InRange(Easing.Evaluate(Ease.OutBounce, t), 0f, 1.0001f);
        }
    }

    /// <summary>
    /// The middle key is the peak. A slope taken from its two neighbours would be (1 - 0.6) / 0.2 =
    /// 2, still rising there, and would carry the curve above 1.06. The smoothing must flatten the
    /// slope at such a key.
    /// </summary>
    [Fact]
    public void SmoothedKeys_DoNotOvershootAPeak()
    {
        var curve = ClipBuilder.Curve(KeyMode.Smooth, [(0f, 0.6f), (0.14f, 1.06f), (0.2f, 1f)]);
        for (var t = 0f; t <= 0.2f; t += 0.005f)
        {
            Assert.InRange(curve.Evaluate(t), 0.6f, 1.06f);
        }
    }

    /// <summary>
    /// Wrapping is set for each side separately: "loop" sets it before and after the keys,
    /// "pingpong" after them only.
    /// </summary>
    private static Dictionary<string, AnimationCurve> Curves { get; } = new()
    {
        ["linear"] = AnimationCurve.Linear(0, 0, 1, 1),
        ["step"] = new AnimationCurve(Keyframe.Step(0, 0), Keyframe.Step(1, 1)),

        // Hermite with an out-slope of 2 and a flat end: 0.5 + 0.125 * 2 = 0.75 at the middle.
        ["hermite"] = Smooth,
        ["loop"] = new AnimationCurve(Keyframe.Linear(0, 0), Keyframe.Linear(1, 1)) { PreWrap = CurveWrap.Loop, PostWrap = CurveWrap.Loop },
        ["pingpong"] = new AnimationCurve(Keyframe.Linear(0, 0), Keyframe.Linear(1, 1)) { PostWrap = CurveWrap.PingPong },

        // A road scale over the window's aspect: full up to 1.7, 0.85 from 2.0, clamped beyond.
        ["aspect"] = new AnimationCurve(Keyframe.Linear(1.7f, 1f), Keyframe.Linear(2.0f, 0.85f)),
    };
}
