using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// The Swat sprays the whole enemy line, crouches into a stance that reveals the other side's hidden
/// effects, and marks a random enemy for an execution: when the mark runs out, a hero at or below the
/// execution damage takes it pure, anyone healthier a smaller hit.
/// </summary>
public sealed class Swat : Hero<SwatInfo>, ISwatMaker
{
    public const string Props = "heroes/Swat/props";

    public ProjectileSetting Special_Proj_Swat_FlashLight = new(nameof(Special_Proj_Swat_FlashLight), "flashlight", 0.35f);
    public ProjectileSetting Special_Proj_Swat_Laser = new(nameof(Special_Proj_Swat_Laser), "laser", 0.2f);
    public ProjectileSetting Special_Proj_Swat_Laser_Enemy = new(nameof(Special_Proj_Swat_Laser_Enemy), "laserEnemy", 0.2f);

    /// <summary>The spray reaches the first, second and third living hero this much later.</summary>
    public float[] fst_ExtraDelayTimes = [0f, 0.25f, 0.5f];

    /// <summary>A reveal plays this long after the hidden effect shows.</summary>
    public float revealDelay = 2f;

    /// <summary>The execution lands this long after the mark runs out.</summary>
    public float Special_DamageDelay = 0.87f;

    /// <summary>1 while the reveal stance holds: the crouched pose.</summary>
    public int IdleState;

    /// <summary>He was already crouched when his last second ability was planned.</summary>
    public bool crouched;

    public override UnitName Unit => UnitName.Swat;

    private SwatLook? Shown => Look as SwatLook;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float d1 = FirstAmount(Info.fst_basedamage, inlvl);
        return [d1, d1, d1];
    }

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_basedamage));

    /// <summary>One hit on each living member of the target's side, a beat apart by their order among the living.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        float d1 = CalcFstDamageInfo(0, inlvl)[0];
        var hits = new List<TargetDamage>();
        foreach (var member in Living(Battle.Team(target.isMine)))
        {
            hits.Add(new TargetDamage(d1, member, focused: true, extraDelayTime: fst_ExtraDelayTimes[hits.Count]));
        }

        return hits;
    }

    /// <summary>A shot at the target and the reveal stance on himself.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        crouched = IdleState == 1;
        return
        [
            new TargetDamage(CalcSecDamageInfo(0)[0], target, focused: true),
            new TargetDamage(0f, this, abilityEffect: MakeSecondEffect(seed, actionID)),
        ];
    }

    /// <summary>The mark on a random living enemy.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } marked)
        {
            return null;
        }

        return [new TargetDamage(0f, marked, focused: true, abilityEffect: MakeSpecialEffect(seed, actionID))];
    }

    public AbilityEffect MakeSecondEffect(int seed, int actionID) => new AE_SwatRevealAB2(Info.sec_EffectTime, this, actionID);

    public AbilityEffect MakeSpecialEffect(int seed, int actionID) => new AE_SwatMarkAB3(Info.Special_EffectTime, this, actionID);

    /// <summary>The crouched pose follows the stance, whoever changed it.</summary>
    public void CheckSwatRevealAB2Effect(bool isSyncing)
    {
        IdleState = HasSwatRevealAB2Effect() ? 1 : 0;
    }

    /// <summary>The mark ran out: pure execution damage at or below its threshold, the smaller hit above it.</summary>
    public void DoSpecialAbilityDamge(Actor owner, int actionID)
    {
        float d3 = CalcSpecialDamageInfo(0)[0];
        var executed = !(owner.hitPoint > d3);
        float damage = executed ? d3 : SpecialAmount(Info.Special_basedamageMiss);
        owner.TakeDamage(damage, this, actionID, true, Special_DamageDelay, ActionType.SpecialAbility, executed, false, false, false, false, 0f, false, false);
        Shown?.Execution(owner, executed, !isDead);
    }

    public void SecondAbilityRevealAnim() => Shown?.RevealAnim();

    public void PlaySecondAbilityRevealParticle(Actor target) => Shown?.RevealParticle(target);

    /// <summary>A flight restored from a battle snapshot: the two lasers' names are crossed.</summary>
    /// <summary>The laser's two looks are crossed: the other device's own side is this one's enemy.</summary>
    public override string ProjectileTemplateName(string name) => GetProjectileByName(name)?.Name ?? name;

    /// <summary>A laser dot rebuilt from a snapshot lies on the marked hero while the mark holds.</summary>
    public override void SyncProjectileRef(Tornaby.Client.Battle.Projectile proj)
    {
        if (proj is Tornaby.Client.Battle.Projectile_SwatLaser)
        {
            (Look as SwatLook)?.Holds(proj);
        }
    }

    public ProjectileSetting? GetProjectileByName(string name)
    {
        if (name == Special_Proj_Swat_FlashLight.Name)
        {
            return Special_Proj_Swat_FlashLight;
        }

        if (name == Special_Proj_Swat_Laser.Name)
        {
            return Special_Proj_Swat_Laser_Enemy;
        }

        return name == Special_Proj_Swat_Laser_Enemy.Name ? Special_Proj_Swat_Laser : null;
    }
}
