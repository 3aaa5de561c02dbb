using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// The Mechanic, a support hero with a talking robot: a spanner blow that lands harder on the enemy in his own
/// slot, a taunting shield on a hero of his side, and his robot sent to a random living teammate, where it
/// heals the whole team at every turn start of their side until its host dies.
/// </summary>
public sealed class Mechanic : Hero<MechanicInfo>, IRobotMaker
{
    private static readonly AmountKind[] SecondKinds = [AmountKind.Shield, AmountKind.Shield, AmountKind.Shield];
    private static readonly AmountKind[] SpecialKinds = [AmountKind.Heal, AmountKind.Heal, AmountKind.Heal];

    /// <summary>Extra seconds before the robot's first heal, while it walks in; a setting of the hero object.</summary>
    public float special_DelayTime_FirstTime = 2.5f;

    /// <summary>The last first ability had the same-slot bonus.</summary>
    public bool fst_isDamageBoosted;

    public override UnitName Unit => UnitName.Mechanic;

    private MechanicLook? Shown => Look as MechanicLook;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    /// <summary>The robot's heal: the host's share at its index, every other teammate's share elsewhere.</summary>
    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        var amounts = new float[3];
        for (var i = 0; i < 3; i++)
        {
            amounts[i] = SpecialAmount(Info.Special_baseHeal) * (i == targetIndex ? Info.special_TargetDRP : Info.special_otherTargetsDRP);
        }

        return amounts;
    }

    /// <summary>The second is a shield, the robot heals.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.SecondAbility => SecondKinds,
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra => SpecialKinds,
        _ => base.GetAmountKinds(selectedAbility),
    };

    /// <summary>The shield cannot go on a hero nobody can pick.</summary>
    public override List<Actor> SelectAbility(ActionType actionType)
    {
        var candidates = base.SelectAbility(actionType);
        if (actionType == ActionType.SecondAbility)
        {
            candidates.RemoveAll(hero => !hero.CanTarget());
        }

        return candidates;
    }

    /// <summary>Only one robot at a time: the special waits while a living teammate hosts one.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) =>
        actionType == ActionType.SpecialAbility && DoAllyHaveMechRobot() ? DisableReason.Disabled : base.IsAbilityEnable(actionType, inMana, fullRage, false);

    /// <summary>One blow; the enemy standing in his own slot takes the bonus share on top.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        float damage = CalcFstDamageInfo(0, inlvl)[0];
        fst_isDamageBoosted = orderIndex == target.orderIndex;
        if (fst_isDamageBoosted)
        {
            damage = damage + (damage * Info.fst_damagePercent);
        }

        return [new TargetDamage(damage, target, focused: true)];
    }

    /// <summary>The shield on the chosen hero of his side.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) =>
        [new TargetDamage(0f, target, focused: true, abilityEffect: MakeSheildEffect(seed, actionID))];

    /// <summary>The robot goes to a random living teammate, himself included.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var team = Living(OwnTeam);
        if (team.Count == 0)
        {
            return null;
        }

        var host = team[new BattleRandom(seed).Below(team.Count)];
        return [new TargetDamage(0f, host, focused: true, abilityEffect: MakeSpecialEffect(seed, actionID))];
    }

    public AbilityEffect MakeSheildEffect(int seed, int actionID) => new AE_MechanicShield(Info.sec_EffectTime, CalcSecDamageInfo(0)[0], actionID);

    public AbilityEffect MakeSpecialEffect(int seed, int actionID) => new AE_MechRobot(1, this, actionID);

    /// <summary>
    /// One robot heal from <paramref name="target"/>, its host: the host takes its share, every other living
    /// teammate the other share, landing after the special's delay (longer the first time, as the robot walks in).
    /// </summary>
    public void DoHealOverTime(Actor target, int actionID, bool isFirstTime)
    {
        float t = special_DelayTime;
        if (isFirstTime)
        {
            t += special_DelayTime_FirstTime;
        }

        var amounts = CalcSpecialDamageInfo(0);
        foreach (var member in Living(OwnTeam))
        {
            var heal = member == target ? amounts[0] : amounts[1];
            member.TakeDamage(-heal, this, actionID, true, t, ActionType.SecondAbility, false, false, false, false, false, 0f, false, false);
        }

        Shown?.RobotHeal(target, t, isFirstTime);
    }

    /// <summary>A living hero of his team, himself included, hosts a robot.</summary>
    public bool DoAllyHaveMechRobot()
    {
        foreach (var member in OwnTeam)
        {
            if (!member.isDead && member.HasEffect(AEnum.AE_MechRobot))
            {
                return true;
            }
        }

        return false;
    }
}
