using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Zinat, the charmer: a pure hit that no shield softens, a kiss that charms a man into attacking at random but
/// only grazes a woman, and a kiss blown over the whole enemy team that also empties the opponent's rage.
/// </summary>
public sealed class Zinat : Hero<ZinatInfo>, ICharmMaker
{
    public const string Props = "heroes/Zinat/props";

    public ProjectileSetting Special_KissProj = new(nameof(Special_KissProj), "bigKiss", 0.7f, Spin: 90f, Arc: 1.6f);

    /// <summary>Extra wait before the emptied rage bar is shown.</summary>
    public float Special_lostRageDelay = 0.5f;

    /// <summary>The target of the last second ability is a man.</summary>
    public bool targetIsMan;

    public override UnitName Unit => UnitName.Zinat;

    public void PlayLoveParticle(Actor target) => (Look as ZinatLook)?.PlayLoveParticle(target);

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float d3 = SpecialAmount(Info.Special_basedamage);
        return [d3, d3, d3];
    }

    /// <summary>One pure hit: the target's reductions do not apply.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) =>
        [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true, isPure: true)];

    /// <summary>A man takes it all and is charmed; a woman takes a share and stays herself.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        float d = CalcSecDamageInfo(0)[0];
        targetIsMan = target.isMan;
        AE_RandomTarget? charm = null;
        if (targetIsMan)
        {
            charm = MakeSecondEffect(seed, actionID);
        }
        else
        {
            d *= Info.sec_damagePercent;
        }

        return [new TargetDamage(d, target, focused: true, abilityEffect: charm)];
    }

    /// <summary>The kiss lands on every living enemy when it reaches the middle of their team; their rage is gone.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        float d3 = CalcSpecialDamageInfo(0)[0];
        float flight = Special_KissProj.FlightTime;
        var hits = new List<TargetDamage>();
        foreach (var enemy in Living(EnemyTeam))
        {
            hits.Add(new TargetDamage(d3, enemy, focused: hits.Count == 0, extraDelayTime: flight));
        }

        Battle.EmptyRage(!isMine, flight + special_DelayTime + Special_lostRageDelay);
        return hits;
    }

    public AE_RandomTarget MakeSecondEffect(int seed, int actionID) => new(Info.sec_EffectTime, this, actionID);

    /// <summary>Her kiss by name, for a battle restored mid-flight.</summary>
    public ProjectileSetting? GetProjectileByName(string name) => name == Special_KissProj.Name ? Special_KissProj : null;
}
