using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// The Doctor: his strike on an enemy heals the ally standing opposite it (himself, when that is his own
/// place), his shot of tonic boosts an ally's damage for some turns, and his special brings back the
/// teammate who died last.
/// </summary>
public sealed class Doctor : Hero<DoctorInfo>
{
    private static readonly AmountKind[] FirstKinds = [AmountKind.Heal, AmountKind.Damage, AmountKind.Damage];
    private static readonly AmountKind[] SecondKinds = [AmountKind.Boost, AmountKind.Boost, AmountKind.Boost];
    private static readonly AmountKind[] SpecialKinds = [AmountKind.Heal, AmountKind.Heal, AmountKind.Heal];

    private static readonly string[] Percent = ["", "%", ""];

    public override UnitName Unit => UnitName.Doctor;

    /// <summary>D1 at the index; at index 2 the heal goes in front, so the card reads [heal, 0, damage].</summary>
    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float d1 = FirstAmount(Info.fst_basedamage, inlvl);
        var amounts = AmountAt(targetIndex, d1);
        if (targetIndex == 2)
        {
            amounts[0] = d1 * Info.fst_HealMultiply;
        }

        return amounts;
    }

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_BoostPercent));

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_HealAmount));

    /// <summary>The strike heals the ally opposite, the tonic is a boost, the revival gives health.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.FirstAbility => FirstKinds,
        ActionType.SecondAbility => SecondKinds,
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra => SpecialKinds,
        _ => base.GetAmountKinds(selectedAbility),
    };

    /// <summary>The boost shows as a percentage on its card.</summary>
    public override float[] GetHUDDamageInfo(ActionType selectedAbility)
    {
        switch (selectedAbility)
        {
            case ActionType.FirstAbility:
                return CalcFstDamageInfo(2, -1);
            case ActionType.SecondAbility:
                var boost = CalcSecDamageInfo(1);
                boost[1] *= 100f;
                return boost;
            case ActionType.SpecialAbility:
                return CalcSpecialDamageInfo(1);
            default:
                return new float[3];
        }
    }

    public override string[] GetAdtionalCharForAbilies(ActionType selectedAbility) =>
        selectedAbility == ActionType.SecondAbility ? Percent : base.GetAdtionalCharForAbilies(selectedAbility);

    /// <summary>The boost needs a living ally; the revival a dead one.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) => actionType switch
    {
        ActionType.SecondAbility when !HasAliveAlly() => DisableReason.NoTarget,
        ActionType.SpecialAbility when !HasDeadAlly() => DisableReason.NoTarget,
        _ => base.IsAbilityEnable(actionType, inMana, fullRage, false),
    };

    /// <summary>The strike, then a heal of its multiple on his living teammate at the enemy's position.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        float d1 = CalcFstDamageInfo(0, inlvl)[0];
        var hits = new List<TargetDamage> { new(d1, target, focused: true) };
        var position = IndexIn(Battle.Team(!isMine), target);
        var own = OwnTeam;
        if (position >= 0 && position < own.Count && !own[position].isDead)
        {
            hits.Add(new TargetDamage(-(d1 * Info.fst_HealMultiply), own[position]));
        }

        return hits;
    }

    /// <summary>The boost on the chosen ally.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) =>
        [new TargetDamage(0f, target, focused: true, abilityEffect: MakeSecondEffect(seed, actionID))];

    /// <summary>A marker on the teammate who died last; <see cref="DoAction"/> revives it.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID) =>
        Battle.GetTeamLastDead(isMine) is { } lastDead ? [new TargetDamage(0f, lastDead, focused: true)] : [];

    public AE_DamageBoost MakeSecondEffect(int seed, int actionID) => new(Info.sec_EffectTime, CalcSecDamageInfo(0)[0], actionID);

    /// <summary>The revival goes around the hit pipeline: no damage factor or boost changes its hit points.</summary>
    public override float DoAction(List<TargetDamage>? targetDamagelist, float delaytime, ActionType selectedAbility, float damagePercent, int seed, int actionID, bool isDamageMissed)
    {
        if (selectedAbility is not (ActionType.SpecialAbility or ActionType.SpecialAbilityExtra))
        {
            return base.DoAction(targetDamagelist, delaytime, selectedAbility, damagePercent, seed, actionID, isDamageMissed);
        }

        if (targetDamagelist is null)
        {
            return delaytime;
        }

        View.PlayInitialEffects(this, targetDamagelist, selectedAbility);
        if (targetDamagelist.Count == 0 || targetDamagelist[0].target is not { isDead: true } revived)
        {
            return delaytime;
        }

        var hit = targetDamagelist[0];
        revived.Revive(CalcSpecialDamageInfo(0)[0], delaytime);
        startActorCoroutine(View.WaitForPlayEffects(this, targetDamagelist, selectedAbility, hit.extraDelayTime + delaytime, hit, false));
        return hit.extraDelayTime + delaytime;
    }

    private static int IndexIn(IReadOnlyList<Actor> team, Actor hero)
    {
        for (var i = 0; i < team.Count; i++)
        {
            if (team[i] == hero)
            {
                return i;
            }
        }

        return -1;
    }
}
