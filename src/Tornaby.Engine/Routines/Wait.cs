using Tornaby.Engine.Core;

namespace Tornaby.Engine;

/// <summary>
/// What a routine may yield. <c>yield return null</c> also waits one frame; yielding another
/// <see cref="System.Collections.IEnumerator"/> runs it as a nested step; yielding a
/// <see cref="Routine"/> waits until it ends.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes on the next frame.</summary>
    public static Wait Frame { get; } = new NextFrame();

    /// <summary>Resumes this frame after layout, before drawing.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Scaled seconds; zero or less still waits for the next frame.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    /// <summary>Called once when a routine yields this; the frame it yielded in.</summary>
    internal virtual void Begin()
    {
    }

    /// <summary>Whether the routine may resume now; never asked in the frame it yielded.</summary>
    internal abstract bool IsOver();

    private sealed class NextFrame : Wait
    {
        internal override bool IsOver() => true;
    }

    internal sealed class EndOfFrameWait : Wait
    {
        internal override bool IsOver() => true;
    }

    private sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        private float until;

        internal override void Begin() => until = (scaled ? Time.Elapsed : Time.UnscaledElapsed) + seconds;

        internal override bool IsOver() => (scaled ? Time.Elapsed : Time.UnscaledElapsed) >= until;
    }

    private sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
    {
        internal override bool IsOver() => condition() == expected;
    }
}
