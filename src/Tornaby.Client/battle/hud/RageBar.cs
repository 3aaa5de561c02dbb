/*
 * Draws one side's rage, with the charge and its preview moved by two separate routines so that
 * either can be replaced without stopping the other. ChangeRageFillAmount starts Fill, which
 * waits, picks a trigger name, eases the bar and then stores the value that arrived. On an
 * inactive object both change methods write the end values at once instead. Update reads only that
 * stored value, so the full glow begins when a fill arrives, not when it is asked for.
 */
using System.Collections;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets.Motion;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>One side's rage as a bar and a percentage; the local one also shows what the next charge brings.</summary>
public sealed class RageBar : Behaviour
{
    private Routine? fill;
    private Routine? preview;

    public float fillDelay = 0.3f;
    public float readyDelay = 0.3f;
    public float consumedDelay;
    public float lostDelay = 0.2f;
    public float lostLerpDelay = 1.5f;
    /// <summary>
    /// The raw fraction, before easing, of the last fill that arrived. Fill starts from it and
    /// Update tests it for full rage.
    /// </summary>
    public float lastFillAmount;
    public float lastPreviewFillAmount;

    public FillBar Slider { get; set; } = null!;

    /// <summary>Whether this bar shows the preview of the next charge (the local bar does).</summary>
    public bool HasPreview { get; set; }

    public Text RagePercent { get; set; } = null!;

    /// <summary>The flame beside the bar, which glows while the rage is full.</summary>
    public SceneObject? Flame { get; set; }

    /// <summary>Pulls a particle effect that brings rage into the bar; its particles are in the world.</summary>
    public ParticleAttractor? particleAttractor { get; set; }

    public string LastTrigger { get; private set; } = string.Empty;

    public string LastPreviewTrigger { get; private set; } = string.Empty;

    /// <summary>Raised when a fill that asked for it has arrived; true when full.</summary>
    public event Action<bool>? OnRageBarChangeEndEvent;

    /// <summary>The bar's easing from rage fraction to bar position; linear unless the scene gives a curve.</summary>
    public Func<float, float> Easing { get; set; } = static f => f;

    /// <summary>
    /// A full bar skips the curve, so whatever Easing returns near 1, full rage still reaches the
    /// end of the bar.
    /// </summary>
    public float ModifyFillAmount(float fillAmount) => fillAmount >= 1f ? fillAmount : Easing(fillAmount);

    public void ChangeRageFillAmount(float fillAmount, float extraDelay, bool isEmpty, bool nextPreview, ParticleSystem? psys = null)
    {
        // An inactive object gets no routine: bar, text and stored value jump to the end together,
        // and the preview call below takes its own inactive branch.
        if (!Object.ActiveInHierarchy)
        {
            Slider.Value = ModifyFillAmount(fillAmount);
            SetText(fillAmount);
            lastFillAmount = fillAmount;
            ChangeRagePreviewFillAmount(fillAmount, extraDelay, isEmpty);
            return;
        }

        // Only one fill may write the bar at a time. Since lastFillAmount changes only on arrival,
        // a fill that replaces an unfinished one starts from the last value that arrived.
        StopRoutine(fill);
        fill = StartRoutine(Fill(fillAmount, extraDelay, isEmpty, nextPreview, psys));
    }

    public void ChangeRagePreviewFillAmount(float fillAmount, float extraDelay, bool isEmpty)
    {
        if (!Object.ActiveInHierarchy)
        {
            // Without a preview the slider is left alone, but the value is still remembered.
            if (HasPreview)
            {
                Slider.Preview = ModifyFillAmount(fillAmount);
            }

            lastPreviewFillAmount = fillAmount;
            return;
        }

        StopRoutine(preview);
        preview = StartRoutine(Preview(fillAmount, extraDelay, isEmpty));
    }

    public void SetPreviewEmpty()
    {
        lastPreviewFillAmount = 0f;
        if (HasPreview)
        {
            Slider.Preview = ModifyFillAmount(0f);
        }
    }

    /// <summary>
    /// Only records the name; the bar's movement comes from Fill and its glow from Update.
    /// </summary>
    public void SetAnimTrigger(string inTrigger) => LastTrigger = inTrigger;

    /// <summary>Full rage glows: the flame breathes and the fill brightens in time with it.</summary>
    protected override void Update()
    {
        var full = lastFillAmount >= 1f;
        // Below full the wave is 0, which gives scale 1 and the plain gold. At full the flame
        // swings between 0.92 and 1.08.
        var wave = full ? MathF.Sin(Time.Elapsed * 6f) : 0f;
        if (Flame is not null)
        {
            var s = 1f + (0.08f * wave);
            Flame.Transform.LocalScale = new System.Numerics.Vector2(s, s);
        }

        // Shifts the sine from -1..1 to 0..1, so the gold moves at most 35 percent of the way to
        // white.
        var glow = full ? 0.35f * (0.5f + (0.5f * wave)) : 0f;
        Slider.Fill = new Color(
            Mathf.Lerp(Theme.TextGold.R, 1f, glow),
            Mathf.Lerp(Theme.TextGold.G, 1f, glow),
            Mathf.Lerp(Theme.TextGold.B, 1f, glow),
            1f);
    }

    private IEnumerator Fill(float f, float extraDelay, bool isEmpty, bool nextPreview, ParticleSystem? psys)
    {
        // Nothing to animate: the bar is set without any delay or trigger, yet a caller that asked
        // for the end event still gets it.
        if (f == lastFillAmount)
        {
            Slider.Value = ModifyFillAmount(f);
            SetText(f);
            if (nextPreview)
            {
                OnRageBarChangeEndEvent?.Invoke(f >= 1f);
            }

            yield break;
        }

        if (psys is not null && particleAttractor is not null)
        {
            particleAttractor.PSys = psys;
        }

        if (extraDelay > 0f)
        {
            yield return Wait.Seconds(extraDelay);
        }

        float pause;
        // Order matters here: full is tested first, then any other non-zero amount. Only zero is
        // left for isEmpty to split into rage lost or rage spent.
        if (f >= 1f)
        {
            SetAnimTrigger("RageReady");
            pause = readyDelay;
        }
        else if (f != 0f)
        {
            SetAnimTrigger("Filling");
            pause = fillDelay;
        }
        else if (isEmpty)
        {
            SetAnimTrigger("RageLost");
            pause = lostDelay;
        }
        else
        {
            SetAnimTrigger("RageConsumed");
            pause = consumedDelay;
        }

        // With the default consumedDelay of 0, spent rage starts to drop without a pause.
        if (pause > 0f)
        {
            yield return Wait.Seconds(pause);
        }

        // isEmpty alone picks the slow drain, by default 1.5 seconds against 0.2 for other
        // changes.
        var duration = isEmpty ? lostLerpDelay : 0.2f;
        var from = lastFillAmount;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            // The bar blends between two eased positions while the text blends the raw fractions.
            // Halfway from 0.25 to 0.75 the text says 50% and the bar stands midway between
            // Easing(0.25) and Easing(0.75).
            Slider.Value = Mathf.Lerp(ModifyFillAmount(from), ModifyFillAmount(f), t / duration);
            SetText(Mathf.Lerp(from, f, t / duration));
            yield return Wait.Frame;
        }

        // The loop ends without drawing t equal to duration, so the exact end value is set here.
        Slider.Value = ModifyFillAmount(f);
        SetText(f);
        // Stored before the event is raised, so that a listener reading lastFillAmount sees the
        // new value.
        lastFillAmount = f;
        if (nextPreview)
        {
            OnRageBarChangeEndEvent?.Invoke(f >= 1f);
        }
    }

    private IEnumerator Preview(float f, float extraDelay, bool isEmpty)
    {
        if (extraDelay > 0f)
        {
            yield return Wait.Seconds(extraDelay);
        }

        // Set after the delay and even on a bar without a preview, which then only stores the
        // value and ends.
        LastPreviewTrigger = f >= 1f ? "RagePreviewFull" : "RagePreviewNormal";
        if (!HasPreview)
        {
            lastPreviewFillAmount = f;
            yield break;
        }

        var duration = isEmpty ? lostLerpDelay : 0.2f;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            // lastPreviewFillAmount stays at the starting value until the loop is done, so it
            // serves as the fixed start of the blend.
            Slider.Preview = Mathf.Lerp(ModifyFillAmount(lastPreviewFillAmount), ModifyFillAmount(f), t / duration);
            yield return Wait.Frame;
        }

        Slider.Preview = ModifyFillAmount(f);
        lastPreviewFillAmount = f;
    }

    /// <summary>
    /// Truncates instead of rounding, so 0.999 shows 99% and the text doesn't claim full rage
    /// early.
    /// </summary>
    private void SetText(float fraction) =>
        RagePercent.Value = Constants.LocalNumber((int)MathF.Truncate(fraction * 100f)) + "%";
}
