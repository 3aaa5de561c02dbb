/*
 * Runs a bar's fill as a small state machine stepped once per frame. InitProgress fixes the start,
 * target, speed and curve and arms the wait; Update passes the frame time to Advance, which counts
 * the delay down, eases the fill through SetProgress and sets the final state before it calls
 * back. SetProgress writes to Bar, so Bar must be set before a value is shown. The two-number
 * SetProgress and ClearProgress drop a running fill without calling back.
 */
using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Quests.Screens;

/// <summary>
/// A bar that fills from where it stands to a new value with an eased motion, after an optional delay: small
/// steps take half the fill time and a full bar the whole; on arrival it reports, and can stay complete.
/// </summary>
public sealed class QuestProgressHandler : Behaviour
{
    public enum ProgressState
    {
        none = 0,
        waitForProgressDelay = 1,
        progressing = 2,
        lerpFinished = 3,
        complete = 4,
    }

    private Func<float, float> progressLerpCurve = Small;
    private Action? completeCallback;
    private Action? progressLerpFinishCallback;

    public ProgressBar Bar { get; set; } = null!;

    public ProgressState state { get; private set; }

    public int current { get; private set; }

    public int target { get; private set; }

    public int capacity { get; private set; } = 1;

    public float initialProgress { get; private set; }

    public float currentProgress { get; private set; }

    public float targetProgress { get; private set; }

    /// <summary>
    /// Share of the whole fill done per second, not bar length per second; Advance adds it times dt
    /// to progressLerpValue, which runs from 0 to 1.
    /// </summary>
    public float progressFillSpeed { get; private set; }

    public float progressLerpValue { get; private set; }

    /// <summary>
    /// Seconds still to wait. Advance counts it down in place and InitProgress does not refill it,
    /// so it holds back one fill unless it is set again.
    /// </summary>
    public float progressDelay { get; set; }

    public float defaultProgressFillTime { get; set; } = 1f;

    public bool shouldComplete { get; private set; }

    /// <summary>Which curve the last start chose: small, medium or big.</summary>
    public string CurveName => progressLerpCurve == Big ? "big" : progressLerpCurve == Small ? "small" : "medium";

    public void InitProgress(int newTarget, int newCapacity, bool complete, Action? onComplete, Action? onLerpFinish, int initial)
    {
        // -1 keeps current as the start, so a fill cut short goes on from the count it had
        // reached.
        if (initial != -1)
        {
            current = initial;
        }

        // The floor of 1 keeps the divisions below from dividing by zero.
        capacity = Math.Max(1, newCapacity);
        var t = Math.Min(newTarget, capacity);
        var c = Math.Min(current, capacity);
        (current, target) = (c, t);
        currentProgress = initialProgress = (float)c / capacity;
        targetProgress = (float)t / capacity;
        progressLerpValue = 0f;
        SetProgress(currentProgress);
        var diff = MathF.Abs(targetProgress - currentProgress);
        // With a fill time of 1, a step of 0.2 is held to 0.5 seconds and a step of 0.8 takes 0.8.
        progressFillSpeed = 1f / (defaultProgressFillTime * MathF.Max(diff, 0.5f));
        shouldComplete = complete;
        completeCallback = onComplete;
        progressLerpFinishCallback = onLerpFinish;
        // The target is tested before the step: 0.85 to 0.95 is Big though it moves only 0.1,
        // while 0.2 to 0.4 is Small and 0.2 to 0.7 is Medium.
        progressLerpCurve = targetProgress >= 0.9f ? Big : diff < 0.35f ? Small : Medium;
        if (!(complete && state == ProgressState.complete) && c != t)
        {
            state = ProgressState.waitForProgressDelay;
        }

        if (onLerpFinish is not null && c == t)
        {
            onLerpFinish();
        }
    }

    public void SetProgress(float progress)
    {
        currentProgress = progress;
        Bar.Value = progress;
        // Within one unit of the target the count snaps to it: at target 10 of 10, a progress of
        // 0.92 already reads 10/10, while 0.85 reads 8/10.
        current = MathF.Abs(target - (progress * capacity)) < 1f ? target : (int)MathF.Floor(progress * capacity);
        Bar.Caption = Constants.FormatString(current.ToString(CultureInfo.InvariantCulture) + "/" + capacity.ToString(CultureInfo.InvariantCulture));
    }

    public void SetProgress(int value, int max)
    {
        capacity = Math.Max(1, max);
        current = target = Math.Min(value, capacity);
        state = ProgressState.none;
        SetProgress((float)current / capacity);
    }

    public void ClearProgress()
    {
        state = ProgressState.none;
        Bar.Value = 0f;
        currentProgress = 0f;
        Bar.Caption = "- / -";
    }

    public void SetState(ProgressState value) => state = value;

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>One frame of the fill; the frame step calls it, tests call it with their own time.</summary>
    public void Advance(float dt)
    {
        if (state == ProgressState.waitForProgressDelay)
        {
            if (progressDelay > 0)
            {
                // The frame that uses up the delay still returns, so the fill starts with the next
                // frame's time.
                progressDelay -= dt;
                return;
            }

            state = ProgressState.progressing;
        }

        if (state != ProgressState.progressing)
        {
            return;
        }

        progressLerpValue += dt * progressFillSpeed;
        if (progressLerpValue < 1f)
        {
            SetProgress(MathF.Min(1f, initialProgress + ((targetProgress - initialProgress) * progressLerpCurve(progressLerpValue))));
            return;
        }

        // The eased branch stops short of 1, so the last step writes the exact target however long
        // the frame was.
        SetProgress(targetProgress);
        state = shouldComplete ? ProgressState.complete : ProgressState.lerpFinished;
        if (state == ProgressState.complete)
        {
            completeCallback?.Invoke();
        }

        progressLerpFinishCallback?.Invoke();
    }

    /// <summary>
    /// Fast start, soft end: half the time covers 0.75 of the way.
    /// </summary>
    private static float Small(float t) => 1f - ((1f - t) * (1f - t));

    /// <summary>
    /// Slow at both ends: 0.25 gives 0.125, and the two halves meet at 0.5.
    /// </summary>
    private static float Medium(float t) => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t));

    /// <summary>
    /// The fastest start of the three: half the time covers 0.875 of the way.
    /// </summary>
    private static float Big(float t) => 1f - ((1f - t) * (1f - t) * (1f - t));
}
