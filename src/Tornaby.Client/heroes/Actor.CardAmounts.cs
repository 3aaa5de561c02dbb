using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    private static readonly string[] NoPrefixes = ["", "", ""];
    private static readonly IReadOnlyList<AmountKind> AllDamage = [AmountKind.Damage, AmountKind.Damage, AmountKind.Damage];

    /// <summary>The three amounts an ability card shows.</summary>
    public virtual float[] GetHUDDamageInfo(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra => CalcSpecialDamageInfo(1),
        ActionType.SecondAbility => CalcSecDamageInfo(1),
        ActionType.FirstAbility => CalcFstDamageInfo(1, -1),
        _ => new float[3],
    };

    /// <summary>The card's amounts at another ability level; the hero's own level is put back after.</summary>
    public virtual float[] GetHUDDamageInfoByLvl(ActionType selectedAbility, int inLevel)
    {
        var kept = GetAbilityLvl(selectedAbility);
        SetAbilityLvl(selectedAbility, inLevel);
        try
        {
            return GetHUDDamageInfo(selectedAbility);
        }
        finally
        {
            SetAbilityLvl(selectedAbility, kept);
        }
    }

    /// <summary>
    /// The card's amounts as a player reads them: beside its icon an amount says how much, so a heal kept
    /// as negative damage shows as its size.
    /// </summary>
    public float[] GetShownAmounts(ActionType selectedAbility) => AsRead(selectedAbility, GetHUDDamageInfo(selectedAbility));

    /// <summary>The shown amounts at another ability level.</summary>
    public float[] GetShownAmountsByLvl(ActionType selectedAbility, int inLevel) =>
        AsRead(selectedAbility, GetHUDDamageInfoByLvl(selectedAbility, inLevel));

    /// <summary>A text shown before each card amount, such as "%" for a boost; none by default.</summary>
    public virtual string[] GetAdtionalCharForAbilies(ActionType selectedAbility) => NoPrefixes;

    /// <summary>What each card amount is, beside which its icon stands; damage unless the hero says otherwise.</summary>
    public virtual IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => AllDamage;

    /// <summary>Another hero's first-ability amounts, for a hero that orders it to attack.</summary>
    public float[] FirstAbilityAmounts(int targetIndex, int inlvl) => CalcFstDamageInfo(targetIndex, inlvl);

    /// <summary>The first ability's amounts by target position, the scaled one at <paramref name="targetIndex"/>.</summary>
    protected virtual float[] CalcFstDamageInfo(int targetIndex, int inlvl) => NoAmounts();

    protected virtual float[] CalcSecDamageInfo(int targetIndex) => NoAmounts();

    protected virtual float[] CalcSpecialDamageInfo(int targetIndex) => NoAmounts();

    private void SetAbilityLvl(ActionType actionType, int value)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                fst_level = value;
                break;
            case ActionType.SecondAbility:
                sec_level = value;
                break;
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra:
                special_level = value;
                break;
        }
    }

    private float[] AsRead(ActionType selectedAbility, float[] amounts)
    {
        var kinds = GetAmountKinds(selectedAbility);
        var shown = (float[])amounts.Clone();
        for (var i = 0; i < shown.Length && i < kinds.Count; i++)
        {
            if (kinds[i] == AmountKind.Heal)
            {
                shown[i] = MathF.Abs(shown[i]);
            }
        }

        return shown;
    }

    private float[] NoAmounts()
    {
        Log.Warning($"{Name}: the hero gives no card amounts");
        return new float[3];
    }
}
