using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Esi, the knife fighter: a knife that bites deeper the more an enemy has lost, a knife that leaves a
/// bleeding wound, and a leap on a random enemy that strikes in full only when it finishes it off.
/// </summary>
public sealed class Esi : Hero<EsiInfo>, IWoundMaker
{
    public const string Props = "heroes/Esi/props";

    public ProjectileSetting fst_knife = new(nameof(fst_knife), "knife", 0.34f, Spin: -1080f, Arc: 0.6f);
    public ProjectileSetting sec_knife = new(nameof(sec_knife), "redKnife", 0.38f, Spin: -1080f, Arc: 0.8f);

    /// <summary>Whether each knife stays stuck in its target for a moment after it lands.</summary>
    public bool fst_projectile_isattached = true;
    public bool sec_projectile_isattached = true;

    /// <summary>The leap: how far in front of the enemy she lands and when she goes and comes back.</summary>
    public float Special_xOffset = -2f;
    public float Special_JumpDelay = 0.15f;
    public float Special_seekTime = 0.3f;
    public float Special_waitTime = 0.35f;
    public float Special_seekTime_Back = 0.35f;

    public override UnitName Unit => UnitName.Esi;

    private EsiLook? Shown => Look as EsiLook;

    /// <summary>The card shows the least and the most the knife can deal; a target's slot gets the plain knife.</summary>
    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float d1 = FirstAmount(Info.fst_basedamage, inlvl);
        return targetIndex == 1 ? [d1, 0f, d1 + (d1 * Info.fst_boostPercent)] : AmountAt(targetIndex, d1);
    }

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_baseDamage));

    /// <summary>A knife that adds a share of itself for the share of hit points the target has lost.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        float d1 = CalcFstDamageInfo(0, inlvl)[0];
        float lost = (target.maxHitPoint - target.hitPoint) / target.maxHitPoint;
        float damage = d1 + ((d1 * Info.fst_boostPercent) * lost);
        return [new TargetDamage(damage, target, focused: true, extraDelayTime: fst_knife.FlightTime)];
    }

    /// <summary>A knife that leaves a wound bleeding a share of it each turn.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        float d2 = CalcSecDamageInfo(0)[0];
        var wound = MakeSecondEffect(seed, actionID);
        return [new TargetDamage(d2, target, focused: true, abilityEffect: wound, extraDelayTime: sec_knife.FlightTime)];
    }

    /// <summary>A leap on a random living enemy: the full blow when it is enough to finish it, a share otherwise.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        float d3 = CalcSpecialDamageInfo(0)[0];
        float damage = victim.hitPoint > d3 ? d3 * Info.Special_DamagePercent : d3;
        return [new TargetDamage(damage, victim, focused: true)];
    }

    public AE_EsiZakhmi MakeSecondEffect(int seed, int actionID) =>
        new(Info.sec_EffectTime, CalcSecDamageInfo(0)[0] * Info.sec_damagePercent, this, actionID);

    /// <summary>A wound of hers ticks: it bleeds its holder past any cover.</summary>
    public void DoEsiZakhmiDamage(Actor owner, float damage, int actionID)
    {
        owner.TakeDamage(damage, this, actionID, true, 0f, ActionType.SecondAbility, false, false, false, false, false, 0f, false, false);
        Shown?.WoundBled(owner);
    }

    /// <summary>One of her two knives by name, for a battle restored mid-flight.</summary>
    public ProjectileSetting? GetProjectileByName(string name) =>
        name == fst_knife.Name ? fst_knife : name == sec_knife.Name ? sec_knife : null;
}
