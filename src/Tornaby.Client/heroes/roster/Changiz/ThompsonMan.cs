using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Changiz, the gunner: a shot that grows as he loses health, a burst over the chosen enemy's whole team,
/// and a special that holds his hit points above a floor for some turns while he fires at a random enemy.
/// </summary>
public sealed partial class ThompsonMan : Hero<ChangizInfo>
{
    /// <summary>Seconds between two shots of the burst; a setting of the hero object.</summary>
    public float sec_DelayBetweenShots = 0.15f;

    /// <summary>1 from the moment a special is planned until its floor ends.</summary>
    public int IdleState;

    public override UnitName Unit => UnitName.Changiz;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float d1 = FirstAmount(Info.fst_basedamage, inlvl);
        float lost = (maxHitPoint - hitPoint) / maxHitPoint;
        return AmountAt(targetIndex, d1 + ((d1 * Info.fst_damagePercent) * lost));
    }

    protected override float[] CalcSecDamageInfo(int targetIndex)
    {
        float d2 = SecondAmount(Info.sec_basedamage);
        float others = d2 * Info.sec_otherTargetsDRP;
        var amounts = new[] { others, others, others };
        amounts[targetIndex] = d2 * Info.sec_TargetDRP;
        return amounts;
    }

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_baseDamage));

    /// <summary>One shot at the chosen enemy.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) =>
        [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true)];

    /// <summary>One shot at every living member of the chosen enemy's team, in slot order, a beat apart.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        var amounts = CalcSecDamageInfo(0);
        float targetShare = amounts[0];
        float otherShare = amounts[1];
        var hits = new List<TargetDamage>();
        foreach (var member in Living(Battle.Team(target.isMine)))
        {
            var damage = member == target ? targetShare : otherShare;
            hits.Add(new TargetDamage(damage, member, focused: true, extraDelayTime: sec_DelayBetweenShots * hits.Count));
        }

        return hits;
    }

    /// <summary>The floor on himself and one shot at a random living enemy; nothing at all without one.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var floor = new TargetDamage(0f, this, abilityEffect: MakeSpecialEffect(seed, actionID));
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        return [floor, new TargetDamage(CalcSpecialDamageInfo(0)[0], victim, focused: true)];
    }

    public AbilityEffect MakeSpecialEffect(int seed, int actionID)
    {
        IdleState = 1;
        return new AE_PreventDeath(Info.Special_EffectTime, Info.Special_hitPointTreshHold, actionID);
    }

    public override void ClearPreventDeathEffect()
    {
        IdleState = 0;
    }
}
