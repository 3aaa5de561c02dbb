/*
 * Shows a mana amount as a number and as a fill that glides to its new level. ChangeManaFillAmount
 * sets the number at once, picks a look, and hands the fill to the LerpSlider routine;
 * SetAnimTrigger also starts a short pulse that Update plays out. lastFillAmount decides whether a
 * change is a gain or a spend.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The local mana: a number and a filling drop, with the cost of the selected ability beside it.</summary>
public sealed class ManaBar : Behaviour
{
    private Routine? lerp;
    private float pulse;

    public float fillDelay = 0.3f;
    public float consumedDelay;
    /// <summary>
    /// Starts at -1, which no real amount equals, so a first amount of 0 is still drawn.
    /// </summary>
    public int lastFillAmount = -1;

    public Text PlayerManaText { get; set; } = null!;

    public Image Slider { get; set; } = null!;

    /// <summary>The cost marker: "-N" while an ability is chosen.</summary>
    public Text CostText { get; set; } = null!;

    /// <summary>The last look the bar was told to play ("Filling", "Consume", "Empty", "EmptyAll").</summary>
    public string LastTrigger { get; private set; } = string.Empty;

    /// <summary>The cost shown by the marker; 0 hides it.</summary>
    public int ShownCost { get; private set; }

    public void ChangeManaFillAmount(int fillAmount, int maxAmount, bool allMana, float delay, float lerpTime)
    {
        if (fillAmount == lastFillAmount)
        {
            return;
        }

        PlayerManaText.Value = Constants.LocalNumber(fillAmount);
        if (allMana)
        {
            SetAnimTrigger("EmptyAll");
            SetManaAmountIndicator(0);
        }
        else
        {
            if (fillAmount != 0 && fillAmount > lastFillAmount)
            {
                SetAnimTrigger("Filling");
                // The caller's delay and lerpTime count only when allMana is set; otherwise the
                // bar's own delays and 0.2 seconds replace them.
                delay = fillDelay;
            }
            else
            {
                SetAnimTrigger(fillAmount != 0 ? "Consume" : "Empty");
                delay = consumedDelay;
                SetManaAmountIndicator(0);
            }

            lerpTime = 0.2f;
        }

        lastFillAmount = fillAmount;
        // The old glide must stop first, or two routines would write FillAmount in turn.
        StopRoutine(lerp);
        // The cast avoids integer division: 3 of 10 gives 0.3, not 0.
        var target = maxAmount <= 0 ? 0f : fillAmount / (float)maxAmount;
        lerp = Object.ActiveInHierarchy ? StartRoutine(LerpSlider(Slider, target, delay, lerpTime)) : null;
        if (lerp is null)
        {
            Slider.FillAmount = target;
        }
    }

    /// <summary>Shows the cost of the chosen ability; 0 hides the marker.</summary>
    public void SetManaAmountIndicator(int manaAmount)
    {
        ShownCost = manaAmount;
        CostText.Value = manaAmount > 0 ? "-" + Constants.LocalNumber(manaAmount) : string.Empty;
        CostText.Object.SetActive(manaAmount > 0);
    }

    public void SetAnimTrigger(string inTrigger)
    {
        LastTrigger = inTrigger;
        pulse = 0.25f;
    }

    public IEnumerator LerpSlider(Image slider, float fillAmount, float delay, float lerpTime)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        // Read after the wait, so the glide starts from the level shown at that moment.
        var from = slider.FillAmount;
        for (var t = 0f; t < lerpTime; t += Time.DeltaTime)
        {
            slider.FillAmount = Mathf.Lerp(from, fillAmount, t / lerpTime);
            yield return Wait.Frame;
        }

        // The loop ends short of the target, and a lerpTime of 0 skips it, so the exact level is
        // set here.
        slider.FillAmount = fillAmount;
    }

    protected override void Update()
    {
        if (pulse <= 0f)
        {
            return;
        }

        // Clamping to 0 makes the last pass set a scale of exactly 1 before the early return takes
        // over; the swing stays within 0.4 × 0.25 = 0.1.
        pulse = MathF.Max(0f, pulse - Time.DeltaTime);
        var s = 1f + (0.4f * pulse * MathF.Sin(pulse * 25f));
        Slider.Object.Parent!.Transform.LocalScale = new Vector2(s, s);
    }
}
