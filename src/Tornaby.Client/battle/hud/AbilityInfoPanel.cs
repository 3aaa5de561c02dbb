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
/// The panel a held card opens: the ability's icon, level, cost, description and numbers. It opens from
/// the pointer towards the middle of the screen, and "open" both opens and closes it.
/// </summary>
public sealed class AbilityInfoPanel : Behaviour
{
    public const float CompRefAspect = 1.8277777f;
    public const float ResizeRefAspect = 1.6f;

    public bool isOpen;
    public float resizeFactor = 1f;

    public Animator Anim { get; set; } = null!;

    public Image AbilityIcon { get; set; } = null!;

    public Text AbilityInfoText { get; set; } = null!;

    public Text AbilityLvlText { get; set; } = null!;

    public Text ManaText { get; set; } = null!;

    public Text[] DamageInoText { get; set; } = [];

    /// <summary>The icon beside each amount, which says what the amount is.</summary>
    public Image[] AmountIcons { get; set; } = [];

    /// <summary>Where the pointer is, in window pixels with y up; the last touch or the mouse.</summary>
    public Func<Vector2> Pointer { get; set; } = static () => Engine.Input.PointerPosition;

    public void OpenInfo(Sprite? abilitySprite, string abilityInfo, float[] damageInfos, int abilityLvl, string mana, string[] additionalChar, IReadOnlyList<AmountKind> kinds)
    {
        if (isOpen)
        {
            return;
        }

        AbilityIcon.Sprite = abilitySprite;
        HudArt.ShowAmountKinds(AmountIcons, kinds);

        AbilityInfoText.Value = abilityInfo;
        for (var i = 0; i < DamageInoText.Length; i++)
        {
            var value = i < damageInfos.Length ? damageInfos[i] : 0f;
            var prefix = i < additionalChar.Length ? additionalChar[i] : string.Empty;
            DamageInoText[i].Value = prefix + HeroTexts.Amount(value);
            DamageInoText[i].Object.SetActive(value != 0f);
        }

        AbilityLvlText.Value = Texts.Then("KEY_LEVEL", " " + abilityLvl.ToString(CultureInfo.InvariantCulture));
        ManaText.Value = mana;
        SetPos();
        Anim.SetTrigger("open");
        isOpen = true;
        HudAutomation.InfoOpened++;
    }

    public void CloseInfo()
    {
        if (!isOpen)
        {
            return;
        }

        Anim.SetTrigger("open");
        isOpen = false;
    }

    /// <summary>Anchors the panel at the pointer on the corner that faces the screen's middle.</summary>
    public void SetPos()
    {
        var width = (float)Screen.Width;
        var height = (float)Screen.Height;
        var pointer = Pointer();
        resizeFactor = width / height > CompRefAspect ? width / (height * ResizeRefAspect) : 1f;
        var rect = Object.Rect;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(pointer.X < width / 2f ? 0f : 1f, pointer.Y > height / 2f ? 1f : 0f);
        rect.AnchoredPosition = pointer * (1920f / width) * resizeFactor;
    }
}
