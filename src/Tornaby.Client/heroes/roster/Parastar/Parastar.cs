using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Parastar, the healer: a razor at an enemy that also heals her weakest teammate, a heal on an ally that
/// cleanses it and goes on healing each turn, and a blessing on her weakest teammate that heals it a few
/// turns later.
/// </summary>
public sealed class Parastar : Hero<ParastarInfo>, IHealMaker
{
    private static readonly AmountKind[] FirstKinds = [AmountKind.Heal, AmountKind.Damage, AmountKind.Damage];
    private static readonly AmountKind[] SecondKinds = [AmountKind.Heal, AmountKind.Heal, AmountKind.Heal];

    public const string Props = "heroes/Parastar/props";

    public ProjectileSetting fst_Razor = new(nameof(fst_Razor), "razor", 0.4f, Spin: -1260f, Arc: 0.9f);

    public override UnitName Unit => UnitName.Parastar;

    private ParastarLook? Shown => Look as ParastarLook;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_baseHeal));

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_baseHeal));

    /// <summary>The razor heals a teammate beside its damage; the care and the blessing heal.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.FirstAbility => FirstKinds,
        ActionType.SecondAbility => SecondKinds,
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra => SecondKinds,
        _ => base.GetAmountKinds(selectedAbility),
    };

    /// <summary>The razor's card shows its heal first and its damage last.</summary>
    public override float[] GetHUDDamageInfo(ActionType selectedAbility)
    {
        if (selectedAbility != ActionType.FirstAbility)
        {
            return base.GetHUDDamageInfo(selectedAbility);
        }

        float d1 = CalcFstDamageInfo(0, -1)[0];
        return [d1 * Info.fst_healdamageMultiplier, 0f, d1];
    }

    /// <summary>The razor at the chosen enemy and, as it lands, a heal of a share of it on her weakest teammate.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        float d1 = CalcFstDamageInfo(0, inlvl)[0];
        var t = fst_Razor.FlightTime;
        var hits = new List<TargetDamage> { new(d1, target, focused: true, extraDelayTime: t) };
        if (Extreme(OwnTeam, most: false) is { } weakest)
        {
            hits.Add(new TargetDamage(-(d1 * Info.fst_healdamageMultiplier), weakest, extraDelayTime: t));
        }

        return hits;
    }

    /// <summary>A heal on the chosen ally at once, and a share of it each turn after.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) =>
        [new TargetDamage(-CalcSecDamageInfo(0)[0], target, focused: true, abilityEffect: MakeSecondEffect(seed, actionID))];

    /// <summary>A blessing on her weakest teammate that heals it when its turns run out.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID) =>
        Extreme(OwnTeam, most: false) is { } weakest ? [new TargetDamage(0f, weakest, focused: true, abilityEffect: MakeSpecialEffect(seed, actionID))] : null;

    public AE_HealOverTime MakeSecondEffect(int seed, int actionID) =>
        new(Info.sec_effectTime, -(CalcSecDamageInfo(0)[0] * Info.sec_healPercent), this, actionID);

    public AE_HealAfterTime MakeSpecialEffect(int seed, int actionID) =>
        new(Info.Special_EffectTime, -CalcSpecialDamageInfo(0)[0], this, actionID);

    public void DoHealOverTime(Actor owner, float heal, int actionID)
    {
        owner.TakeDamage(heal, this, actionID, true, 0f, ActionType.SecondAbility, false, false, false, false, false, 0f, false, false);
        Shown?.Healed(owner, blessing: false);
    }

    public void DoHealAfterTime(Actor owner, float heal, int actionID)
    {
        owner.TakeDamage(heal, this, actionID, true, 0f, ActionType.SpecialAbility, false, false, false, false, false, 0f, false, false);
        Shown?.Healed(owner, blessing: true);
        ClearBlesParticle();
    }

    public void ClearBlesParticle() => Shown?.EndBlessing();

    /// <summary>Her razor by name, for a battle restored mid-flight.</summary>
    public ProjectileSetting? GetProjectileByName(string name) => name == fst_Razor.Name ? fst_Razor : null;
}
