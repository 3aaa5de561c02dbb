using System.Globalization;
using System.Numerics;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// The hint a long press on a hero opens: portrait, level and, for each ability, its icon, level,
/// short description and numbers. It opens over the other half of the field from the hero.
/// </summary>
public sealed class HeroHint : Behaviour
{
    public const float SideOffset = 430f;

    public bool isOpen;

    public Animator Anim { get; set; } = null!;

    public Image Portrait { get; set; } = null!;

    public Text HeroName { get; set; } = null!;

    public Text HeroLevel { get; set; } = null!;

    public AbilityRow[] Rows { get; set; } = [];

    /// <summary>The hero the hint shows, while open.</summary>
    public Actor? Hero { get; private set; }

    /// <summary>True when the hint opened for an own hero (it then stands on the enemy's half).</summary>
    public bool Mirrored { get; private set; }

    public void OpenHint(Actor inActor, bool isMine)
    {
        if (isOpen)
        {
            return;
        }

        Hero = inActor;
        Mirrored = isMine;
        var at = Object.Rect.AnchoredPosition;
        Object.Rect.AnchoredPosition = new Vector2(isMine ? SideOffset : -SideOffset, at.Y);
        Portrait.Sprite = HudArt.Head(inActor, "portrait") ?? HudArt.Head(inActor, "head");
        Portrait.Color = Portrait.Sprite is null ? Color.Clear : Color.White;
        HeroName.Value = HeroTexts.HeroName(inActor);
        HeroLevel.Value = Texts.Then("KEY_LEVEL", " " + inActor.level.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < Rows.Length && i < HeroTexts.Abilities.Length; i++)
        {
            var type = HeroTexts.Abilities[i];
            var row = Rows[i];
            row.Description.Value = HeroTexts.AbilityText(inActor, type);
            row.Level.Value = Texts.Then("KEY_LEVEL", " " + inActor.GetAbilityLvl(type).ToString(CultureInfo.InvariantCulture));
            row.Icon.Sprite = HudArt.AbilityIcon(inActor, type);
            HudArt.ShowAmountKinds(row.AmountIcons, inActor.GetAmountKinds(type));
            SetDamageInfo(inActor.GetShownAmounts(type), row.Numbers);
        }

        Anim.SetTrigger("open");
        isOpen = true;
        HudAutomation.HintOpened++;
    }

    public void CloseHint()
    {
        if (!isOpen)
        {
            return;
        }

        Anim.SetTrigger("close");
        isOpen = false;
        Hero = null;
    }

    /// <summary>Each number without prefix; a 0 hides its text.</summary>
    public static void SetDamageInfo(float[] damageInfos, Text[] damageInoText)
    {
        for (var i = 0; i < damageInoText.Length; i++)
        {
            var value = i < damageInfos.Length ? damageInfos[i] : 0f;
            damageInoText[i].Value = HeroTexts.Amount(value);
            damageInoText[i].Object.SetActive(value != 0f);
        }
    }

    /// <summary>One ability's line of the hint; each amount has the icon of what it is beside it.</summary>
    public sealed record AbilityRow(Image Icon, Text Description, Text Level, Text[] Numbers, Image[] AmountIcons);
}
