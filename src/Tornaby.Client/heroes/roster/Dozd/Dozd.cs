using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Dozd, the thief: a strike, a strike that steals rage from the other side for his own, and a special that
/// strikes a random enemy and hides him for some turns. While hidden nobody can pick him and his strikes
/// go through every damage reduction.
/// </summary>
public sealed partial class Dozd : Hero<DozdInfo>
{
    /// <summary>When his side's bar fills and the other side's drains after the stealing strike.</summary>
    public float sec_RageFillDelay = 2.75f;
    public float sec_RageEmptyDelay = 1.5f;

    /// <summary>How much later the special's strike lands than it would by its delay alone.</summary>
    public float Special_ExtraDamageDelay = 0.25f;

    /// <summary>1 in the hiding stance, from his special until his untargetable turns are over.</summary>
    public int IdleState;

    public override UnitName Unit => UnitName.Dozd;

    private DozdLook? Shown => Look as DozdLook;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_basedamage));

    /// <summary>One strike, pure while he is hidden.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) =>
        [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true, isPure: IsCantTargetActive())];

    /// <summary>One strike, pure while he is hidden, and rage taken from the other side for his own.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        List<TargetDamage> hits = [new TargetDamage(CalcSecDamageInfo(0)[0], target, focused: true, isPure: IsCantTargetActive())];
        StealRage();
        return hits;
    }

    /// <summary>A pure strike at a random living enemy, then he hides; nothing at all without an enemy.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        float d3 = CalcSpecialDamageInfo(0)[0];
        IdleState = 1;
        return
        [
            new TargetDamage(d3, victim, focused: true, isPure: true, extraOffsetTime: Special_ExtraDamageDelay),
            new TargetDamage(0f, this, abilityEffect: MakeSpecialEffect(seed, actionID)),
        ];
    }

    public AE_CantTarget MakeSpecialEffect(int seed, int actionID) => new(Info.Special_EffectTime, actionID);

    /// <summary>Whether he is still hidden; once he is not, he also leaves the hiding stance.</summary>
    public bool IsCantTargetActive()
    {
        if (HasEffect(AEnum.AE_CantTarget))
        {
            return true;
        }

        IdleState = 0;
        return false;
    }

    /// <summary>His side's rage grows by the fill amount and the other side's shrinks by the steal amount.</summary>
    public void StealRage()
    {
        Battle.ChargeRage(isMine, Info.sec_RageFillAmount, sec_RageFillDelay, false, Shown?.RageStolen());
        Battle.ChargeRage(!isMine, -Info.sec_RageStealAmount, sec_RageEmptyDelay, true);
    }

    /// <summary>His hiding ends on the tick of his own turn that spends its last turn.</summary>
    public override void OnMyTurnBegins(int turn)
    {
        base.OnMyTurnBegins(turn);
        if (IdleState != 0)
        {
            IsCantTargetActive();
        }
    }

    public override void Die(int actionID, Actor? deadCauser)
    {
        base.Die(actionID, deadCauser);
        IdleState = 0;
    }

    public override void InstantDie()
    {
        base.InstantDie();
        IdleState = 0;
    }
}
