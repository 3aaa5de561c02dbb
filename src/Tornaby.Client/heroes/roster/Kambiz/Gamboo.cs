using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Kambiz, the brawler: blows that grow on the same enemy within a turn, a pair of blows that also finds
/// the healthiest enemy, and a guard that soaks damage for his weakest teammate.
/// </summary>
public sealed partial class Gamboo : Hero<KambizInfo>, ITauntMaker
{
    private static readonly AmountKind[] SpecialKinds = [AmountKind.Shield, AmountKind.Shield, AmountKind.Shield];

    /// <summary>The enemy of this turn's streak and how many blows it has taken again.</summary>
    public Actor? fst_LastTarget;
    public int fst_AddedDamageCount;

    /// <summary>1 while he stands in the guard pose.</summary>
    public int IdleState;

    public AE_Taunt? TauntEffectRef { get; set; }

    public override UnitName Unit => UnitName.Kambiz;

    private KambizLook? Shown => Look as KambizLook;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex)
    {
        float d2 = SecondAmount(Info.sec_basedamage);
        return [0f, d2, d2];
    }

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_damageArmor));

    /// <summary>The guard soaks damage.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra => SpecialKinds,
        _ => base.GetAmountKinds(selectedAbility),
    };

    /// <summary>A blow that adds a share of itself for each earlier blow on the same enemy this turn.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        if (target != fst_LastTarget)
        {
            fst_LastTarget = target;
            fst_AddedDamageCount = 0;
        }
        else
        {
            fst_AddedDamageCount += 1;
        }

        float d1 = CalcFstDamageInfo(0, inlvl)[0];
        return [new TargetDamage(d1 + ((d1 * Info.fst_DamagePercent) * fst_AddedDamageCount), target, focused: true)];
    }

    /// <summary>A blow at the chosen enemy and one at its team's healthiest, both on it when it is the healthiest.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        float d2 = CalcSecDamageInfo(0)[1];
        var healthiest = Extreme(Battle.Team(target.isMine), most: true);
        if (healthiest is null || healthiest == target)
        {
            return [new TargetDamage(d2 + d2, target, focused: true)];
        }

        return [new TargetDamage(d2, target, focused: true), new TargetDamage(d2, healthiest)];
    }

    /// <summary>A guard on the living teammate with the fewest hit points, himself included.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var weakest = Extreme(OwnTeam, most: false) ?? this;
        return [new TargetDamage(0f, weakest, focused: true, abilityEffect: MakeSpecialEffect(seed, actionID))];
    }

    /// <summary>He takes the guard pose once his guard is placed.</summary>
    public override float DoAction(List<TargetDamage>? targetDamagelist, float delaytime, ActionType selectedAbility, float damagePercent, int seed, int actionID, bool isDamageMissed)
    {
        var longest = base.DoAction(targetDamagelist, delaytime, selectedAbility, damagePercent, seed, actionID, isDamageMissed);
        if (selectedAbility is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra)
        {
            IdleState = 1;
        }

        return longest;
    }

    public AE_Taunt MakeSpecialEffect(int seed, int actionID) =>
        new(Info.Special_EffectTime, CalcSpecialDamageInfo(0)[0], this, actionID);

    public void SetTauntEffectRef(AE_Taunt tauntEffectRef) => TauntEffectRef = tauntEffectRef;

    /// <summary>His last guard ended: he leaves the guard pose.</summary>
    public void CheckTauntIsActive(AE_Taunt taunt)
    {
        if (taunt == TauntEffectRef && !taunt.IsActive())
        {
            IdleState = 0;
        }
    }

    public void PlayTauntEffect(Actor owner) => Shown?.GuardAbsorbed(owner);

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

    /// <summary>The streak ends at the start of every turn, his side's or the other's.</summary>
    public override void OnMyTurnBegins(int turn)
    {
        base.OnMyTurnBegins(turn);
        EndStreak();
    }

    public override void OnEnemyTurnBegins(int turn)
    {
        base.OnEnemyTurnBegins(turn);
        EndStreak();
    }

    private void EndStreak()
    {
        fst_AddedDamageCount = 0;
        fst_LastTarget = null;
    }
}
