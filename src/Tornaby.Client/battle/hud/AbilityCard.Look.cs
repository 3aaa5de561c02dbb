using System.Numerics;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>How the card looks: its state, flame, numbers, lift and face.</summary>
public sealed partial class AbilityCard
{
    public void SetTrigger(string inTrigger)
    {
        if (!isInit || inTrigger == currentAnim)
        {
            return;
        }

        currentAnim = inTrigger;
        ApplyLook();
    }

    /// <summary>The special card wears the flame and the violet glow; the extra special a red glow.</summary>
    public void SetRageIcon()
    {
        if (actionType == ActionType.SpecialAbility)
        {
            Parts.RageIcon.SetActive(true);
            Parts.Face.Tone = Tone.Violet;
        }
        else if (actionType == ActionType.SpecialAbilityExtra)
        {
            Parts.RageIcon.SetActive(false);
            Parts.Face.Tone = Tone.Red;
        }
    }

    /// <summary>Shows or hides the numbers of the current ability, each by its icon; a 0 hides its text.</summary>
    public void SetDamageInfo(bool isEnable)
    {
        if (owner is null)
        {
            Parts.Numbers.SetActive(false);
            return;
        }

        var values = owner.GetShownAmounts(actionType);
        var prefixes = owner.GetAdtionalCharForAbilies(actionType);
        HudArt.ShowAmountKinds(Parts.AmountIcons, owner.GetAmountKinds(actionType));
        var shownCount = 0;
        for (var i = 0; i < Parts.DamageTexts.Length; i++)
        {
            var value = i < values.Length ? values[i] : 0f;
            var text = Parts.DamageTexts[i];
            text.Value = (i < prefixes.Length ? prefixes[i] : string.Empty) + HeroTexts.Amount(value);
            var shown = isEnable && value != 0f;
            text.Object.SetActive(shown);
            shownCount += shown ? 1 : 0;
        }

        SpreadNumbers();
        Parts.Numbers.SetActive(shownCount > 0);
    }

    /// <summary>
    /// Packs the shown amounts side by side, each as wide as its number and its icon, and fits the well around
    /// them, so that one short amount keeps a small well and three long ones are not squeezed.
    /// </summary>
    private void SpreadNumbers()
    {
        const float pad = 12f;
        const float spacing = 14f;
        const float icon = HudLook.CardAmountIcon + HudLook.CardAmountGap;
        var total = 0f;
        var count = 0;
        foreach (var text in Parts.DamageTexts)
        {
            if (text.Object.ActiveSelf)
            {
                total += icon + NumberWidth(text);
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        total += spacing * (count - 1);
        var well = Parts.Numbers.Rect;
        well.SizeDelta = new Vector2(MathF.Max(HudLook.CardWidth + 20f, total + (2f * pad)), well.SizeDelta.Y);
        var x = -total * 0.5f;
        foreach (var text in Parts.DamageTexts)
        {
            if (!text.Object.ActiveSelf)
            {
                continue;
            }

            var width = NumberWidth(text);
            var rect = text.Object.Rect;
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
            rect.AnchoredPosition = new Vector2(x + icon + (width * 0.5f), 0f);
            x += icon + width + spacing;
        }
    }

    private static float NumberWidth(Text text) => MathF.Min(HudLook.CardAmountWidth, text.PreferredWidth);

    protected override void Update()
    {
        var target = currentAnim == "Highlighted" ? HudLook.CardLift : 0f;
        lift = Mathf.Lerp(lift, target, Time.DeltaTime * 14f);
        if (MathF.Abs(lift - target) < 0.2f)
        {
            lift = target;
        }

        pop = MathF.Max(0f, pop - Time.DeltaTime);
        var pressed = currentAnim == "Pressed" ? 0.94f : 1f;
        var s = pressed + (0.5f * pop * MathF.Sin(pop * 20f));
        Parts.Body.Rect.AnchoredPosition = new Vector2(0f, lift);
        Parts.Body.Transform.LocalScale = new Vector2(s, s);
        if (currentAnim == "NormalRage")
        {
            Parts.Glow.Color = HudLook.SelectedRim.WithAlpha(0.55f + (0.45f * MathF.Abs(MathF.Sin(Time.Elapsed * 4f))));
        }
    }

    private void ApplyLook()
    {
        var grey = currentAnim is "Disabled" or "Flip";
        foreach (var graphic in Parts.Tinted)
        {
            graphic.Grey = grey;
        }

        Parts.Back.SetActive(currentAnim == "Flip");
        Parts.Glow.Object.SetActive(currentAnim is "Highlighted" or "NormalRage");
        Parts.Glow.Color = HudLook.SelectedRim;

        // The numbers belong to the card being chosen: used, switched off or let go, they leave with the lift.
        if (currentAnim != "Highlighted")
        {
            Parts.Numbers.SetActive(false);
        }

        if (currentAnim is "Change" or "NormalRage")
        {
            pop = 0.3f;
        }
    }

    private void ShowFace(Actor hero, ActionType type)
    {
        if (Parts.Head is { } head)
        {
            head.Sprite = HudArt.Head(hero, "head");
            head.Color = head.Sprite is null ? Color.Clear : Color.White;
        }

        Parts.ManaText.Value = Constants.LocalNumber(hero.GetManaCost(type));
        Parts.Icon.Sprite = HudArt.AbilityIcon(hero, type);
    }
}
