using System.Collections;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// The Pirate grows stronger each time he shoots a teammate, sends his parrot to sit on an enemy and peck it
/// whenever it acts, and sets an octopus on a random enemy that makes its every ability cost one mana more.
/// </summary>
public sealed partial class Pirate : Hero<PirateInfo>, IPirateMaker
{
    /// <summary>Extra hit delays of a shot while stacked, and of a shot at a teammate.</summary>
    public float fst_boostExtraDelay = 0.6f;
    public float fst_teamMateExtraDelay = 0.6f;

    /// <summary>From the parrot's swoop to its hit.</summary>
    public float sec_CurseHitDlayTime = 0.6f;

    /// <summary>How the last shot was planned: with stacks, at a teammate.</summary>
    public bool isBoosted;
    public bool isTeamMate;

    /// <summary>The pending parrot attack's delay; 0 once it has been shown.</summary>
    public float AB2Delay;

    /// <summary>1 while his parrot is out, from the second ability until its last mark ends.</summary>
    public int IdleState;

    private Routine? goHome;

    public override UnitName Unit => UnitName.Pirate;

    private PirateLook? Shown => Look as PirateLook;

    /// <summary>The stacks his shots at teammates have gathered.</summary>
    public int Stacks => ActiveEffect<AE_PirateStackAB1>(AEnum.AE_PirateStackAB1)?.stack ?? 0;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float b1 = FirstAmount(Info.fst_basedamage, inlvl);
        return AmountAt(targetIndex, b1 + ((b1 * Info.fst_damageMultiplier) * Stacks));
    }

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_basedamage));

    /// <summary>The parrot needs a second living enemy to move on to.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) =>
        actionType == ActionType.SecondAbility && Living(EnemyTeam).Count < 2 ? DisableReason.Disabled : base.IsAbilityEnable(actionType, inMana, fullRage, false);

    /// <summary>One shot; at a teammate it also gives him a lasting stack, which this shot does not yet use.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        isBoosted = Stacks > 0;
        var delay = isBoosted ? fst_boostExtraDelay : 0f;
        isTeamMate = false;
        var hits = new List<TargetDamage>(2);
        if (target.isMine == isMine)
        {
            delay = fst_teamMateExtraDelay;
            isTeamMate = true;
            hits.Add(new TargetDamage(0f, this, abilityEffect: MakeFirstEffect(seed, actionID)));
        }

        hits.Add(new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true, extraDelayTime: delay));
        return hits;
    }

    /// <summary>The parrot leaves the target's side's earlier carrier and sits on the target.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        foreach (var member in Living(Battle.Team(target.isMine)))
        {
            // Ended quietly: the parrot is not called home, it flies on.
            if (member.ActiveEffect<AE_PirateAB2>(AEnum.AE_PirateAB2) is { } mark)
            {
                mark.ClearEffectTime();
                member.SetEffect(AEnum.AE_PirateAB2, mark);
            }
        }

        goHome?.Stop();
        IdleState = 1;
        return [new TargetDamage(0f, target, focused: true, abilityEffect: MakeSecondEffect(seed, actionID))];
    }

    /// <summary>A hit and the octopus on a random living enemy.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        return [new TargetDamage(CalcSpecialDamageInfo(0)[0], victim, focused: true, abilityEffect: MakeSpecialEffect(seed, actionID, victim))];
    }

    public AbilityEffect MakeFirstEffect(int seed, int actionID) => new AE_PirateStackAB1(0, 1, actionID);

    public AbilityEffect MakeSecondEffect(int seed, int actionID) => new AE_PirateAB2(Info.sec_EffectTime, this, actionID);

    public AbilityEffect MakeSpecialEffect(int seed, int actionID, Actor target) => new AE_PirateAB3(Info.Special_EffectTime, this, actionID);

    public void SpawnParrot(Actor target, bool isSyncing) => Shown?.SpawnParrot(target, isSyncing);

    /// <summary>The marked hero acted: the parrot pecks it after that action's hits, later after a special.</summary>
    public void DoAB2(Actor owner, int actionID, float delayTime, ActionType actionType)
    {
        if (owner.isDead)
        {
            return;
        }

        float delay = delayTime + 0.75f;
        if (actionType == ActionType.SpecialAbility)
        {
            delay += 0.5f;
        }

        AB2Delay = delay;
        owner.TakeDamage(CalcSecDamageInfo(0)[0], this, actionID, true, delay + sec_CurseHitDlayTime, ActionType.SecondAbility, false, false, false, false, false, 0f, false, false);
        StartRoutine(AttackShown(delay, owner));
    }

    /// <summary>
    /// A mark ended: with no other mark of his left, the pose ends at once, so that both devices agree on it
    /// whenever they compare; the parrot itself flies home once a pending attack has been shown. A spent mark
    /// that leaves its slot later (a rejoined device never had it) does not call back a parrot still at work.
    /// </summary>
    public void ClearIdleState()
    {
        foreach (var enemy in EnemyTeam)
        {
            if (enemy.ActiveEffect<AE_PirateAB2>(AEnum.AE_PirateAB2)?.PirateActor == this)
            {
                return;
            }
        }

        IdleState = 0;
        goHome?.Stop();
        goHome = StartRoutine(ClearspawnedParrot(AB2Delay + 1.25f));
    }

    // Plain routines, not the hero's: the parrot keeps pecking and goes home after the Pirate has died.
    private IEnumerator AttackShown(float delay, Actor target)
    {
        yield return Wait.Seconds(delay);
        AB2Delay = 0f;
        Shown?.ParrotAttack(target, sec_CurseHitDlayTime);
    }

    private IEnumerator ClearspawnedParrot(float delay)
    {
        yield return Wait.Seconds(delay);
        if (IdleState == 0)
        {
            Shown?.ParrotHome();
        }
    }
}
