using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Mahpeykar pays with her blood: a dagger cut that hurts her too, a mirror on herself that answers every enemy
/// hit with a blood crescent at the attacker, and a special that swaps her hit points with a random living
/// enemy's before it strikes that enemy.
/// </summary>
public sealed partial class Mahpeykar : Hero<MahpeykarInfo>, IDamageReturnMaker
{
    public const string Props = "heroes/Mahpeykar/props";

    /// <summary>The crescent a mirror sends back at an attacker.</summary>
    public ProjectileSetting SunderSA = new(nameof(SunderSA), "crescent", 0.4f, Spin: 720f);

    /// <summary>The two halves of the swap: her life to the enemy, and the enemy's back to her.</summary>
    public ProjectileSetting Special_Sunder1 = new(nameof(Special_Sunder1), "bloodOrb", 0.6f, Arc: 2f);
    public ProjectileSetting Special_Sunder2 = new(nameof(Special_Sunder2), "bloodOrb", 0.6f, Arc: -2f);

    /// <summary>Extra seconds before the special's strike lands.</summary>
    public float Special_damageDelay = 1.5f;

    /// <summary>Seconds between the two halves of the swap.</summary>
    public float Special_SunderDelay = 0.5f;

    /// <summary>1 while she stands in the mirror pose, else 0.</summary>
    public int IdleState;

    public override UnitName Unit => UnitName.Mahpeykar;

    private MahpeykarLook? Shown => Look as MahpeykarLook;

    /// <summary>Index 1 is her own card: her cost first, the enemy's cut last.</summary>
    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float d1 = FirstAmount(Info.fst_basedamage, inlvl);
        if (targetIndex != 1)
        {
            return AmountAt(targetIndex, d1);
        }

        float s1 = FirstAmount(Info.fst_basedamage_self, inlvl);
        return [s1, 0f, d1];
    }

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_basedamage));

    /// <summary>One mirror of hers at a time.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) =>
        actionType == ActionType.SecondAbility && HasDamageReturn() ? DisableReason.NoTarget : base.IsAbilityEnable(actionType, inMana, fullRage, false);

    /// <summary>The cut on the target, then her own cost, which can kill her.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        var amounts = CalcFstDamageInfo(1, inlvl);
        return [new TargetDamage(amounts[2], target, focused: true), new TargetDamage(amounts[0], this, noHitAnim: true)];
    }

    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) =>
        [new TargetDamage(0f, target, focused: true, abilityEffect: MakeSecondEffect(seed, actionID))];

    /// <summary>The swap with a random living enemy, each keeping at most its own maximum, then the strike on it.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } enemy)
        {
            return null;
        }

        float t1 = Special_Sunder1.FlightTime;
        float t2 = Special_Sunder2.FlightTime;
        float mine = hitPoint;
        float theirs = enemy.hitPoint;
        return
        [
            new TargetDamage(mine - Math.Clamp(theirs, 0f, maxHitPoint), this, extraDelayTime: t1 + t2 + Special_SunderDelay, isPure: true, noHitAnim: true, noBoost: true, noCover: true, noMissDamage: true),
            new TargetDamage(theirs - Math.Clamp(mine, 0f, enemy.maxHitPoint), enemy, extraDelayTime: t1, isPure: true, noHitAnim: true, noBoost: true, noCover: true, noMissDamage: true),
            new TargetDamage(CalcSpecialDamageInfo(0)[0], enemy, focused: true, extraDelayTime: Special_damageDelay),
        ];
    }

    public AbilityEffect MakeSecondEffect(int seed, int actionID) => new AE_DamageReturn(Info.sec_EffectTime, this, actionID);

    /// <summary>She takes the mirror pose as she places a mirror.</summary>
    public override float DoAction(List<TargetDamage>? targetDamagelist, float delaytime, ActionType selectedAbility, float damagePercent, int seed, int actionID, bool isDamageMissed)
    {
        if (selectedAbility == ActionType.SecondAbility)
        {
            IdleState = 1;
        }

        return base.DoAction(targetDamagelist, delaytime, selectedAbility, damagePercent, seed, actionID, isDamageMissed);
    }

    /// <summary>An enemy hit a mirrored hero: a crescent flies back at it. It answers even after her death.</summary>
    public void DoDamageReturn(Actor target, int actionID, float delayTime)
    {
        if (target.isMine == isMine)
        {
            return;
        }

        float t = SunderSA.FlightTime;
        target.TakeDamage(SecondAmount(Info.sec_basedamage), this, actionID, true, t + delayTime, ActionType.SecondAbility, false, false, false, false, false, 0f, false, false);
        Shown?.ReturnShot(target, delayTime);
    }

    /// <summary>Her mirror ran out: she leaves the pose at the start of her side's turn.</summary>
    public override void OnMyTurnBegins(int turn)
    {
        base.OnMyTurnBegins(turn);
        if (GetEffectHolder(AEnum.AE_DamageReturn) is { } held && !held.IsActive())
        {
            IdleState = 0;
        }
    }

    public override void Revive(float inHP, float delayTime)
    {
        IdleState = 0;
        base.Revive(inHP, delayTime);
    }

    /// <summary>One of her three throws by name, for a battle restored mid-flight.</summary>
    public ProjectileSetting? GetProjectileByName(string name)
    {
        foreach (var projectile in (ReadOnlySpan<ProjectileSetting>)[SunderSA, Special_Sunder1, Special_Sunder2])
        {
            if (projectile.Name == name)
            {
                return projectile;
            }
        }

        return null;
    }
}
