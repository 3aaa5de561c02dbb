using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Sasan, the life-drainer: his strike grows with every death in his actions, his second ability drains a
/// third of its amount from an ally to heal himself by the whole of it, and his special strikes a random
/// enemy while every other living teammate feeds him a sixth of it.
/// </summary>
public sealed partial class Sasan : Hero<SasanInfo>
{
    private static readonly AmountKind[] SecondKinds = [AmountKind.Damage, AmountKind.Damage, AmountKind.Heal];

    /// <summary>The figure's gloat when a death is counted for him.</summary>
    public const string KillTrigger = "FirstAbility_Extra";

    /// <summary>Deaths in actions he took part in, on either side.</summary>
    public int numberOfKills;

    public override UnitName Unit => UnitName.Sasan;

    /// <summary>A death in one of his actions is counted, whoever died.</summary>
    public override void InvolvedInAction(int actionID, bool isDead)
    {
        if (isDead)
        {
            numberOfKills += 1;
            Look?.SetTrigger(KillTrigger);
        }

        base.InvolvedInAction(actionID, isDead);
    }

    /// <summary>D1 grown by the kill bonus times the logarithm base 1.9 of kills + 1; with no kill it is D1.</summary>
    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float d1 = FirstAmount(Info.fst_basedamage, inlvl);
        float bonus = Info.fst_boosPercent * MathF.Log(numberOfKills + 1, 1.9f);
        return AmountAt(targetIndex, d1 + (d1 * bonus));
    }

    /// <summary>Whatever the index: nothing, the ally's loss, his own heal.</summary>
    protected override float[] CalcSecDamageInfo(int targetIndex)
    {
        float d2 = SecondAmount(Info.sec_basedamage);
        return [0f, d2 / 3f, d2];
    }

    /// <summary>Whatever the index: the teammates' share twice, then the enemy's hit.</summary>
    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float d3 = SpecialAmount(Info.Special_basedamage);
        return [d3 / 6f, d3 / 6f, d3];
    }

    /// <summary>What the drain takes from the ally, then what it heals him.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.SecondAbility => SecondKinds,
        _ => base.GetAmountKinds(selectedAbility),
    };

    /// <summary>The drain needs a living ally to feed on.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) =>
        actionType == ActionType.SecondAbility && !HasAliveAlly() ? DisableReason.NoTarget : base.IsAbilityEnable(actionType, inMana, fullRage, false);

    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) =>
        [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true)];

    /// <summary>The ally loses a third, then he heals by the whole amount.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        var amounts = CalcSecDamageInfo(0);
        return [new TargetDamage(amounts[1], target, focused: true), new TargetDamage(-amounts[2], this)];
    }

    /// <summary>A random living enemy takes the whole special; each other living teammate a sixth.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        var amounts = CalcSpecialDamageInfo(0);
        var hits = new List<TargetDamage> { new(amounts[2], victim, focused: true) };
        foreach (var member in Living(OwnTeam))
        {
            if (member != this)
            {
                hits.Add(new TargetDamage(amounts[0], member));
            }
        }

        return hits;
    }
}
