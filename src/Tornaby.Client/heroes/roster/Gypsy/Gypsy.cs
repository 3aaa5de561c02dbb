using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// The Gypsy strikes an enemy while her teammate in that enemy's slot gains the ally amount, curses an
/// enemy so that it is struck after a random number of hits, and links herself to a random enemy with
/// shards so that every hit she takes also hurts it.
/// </summary>
public sealed class Gypsy : Hero<GypsyInfo>, IGypsyMaker
{
    private static readonly AmountKind[] FirstKinds = [AmountKind.Heal, AmountKind.Damage, AmountKind.Damage];

    public const string Props = "heroes/Gypsy/props";

    public ProjectileSetting fst_sunder = new(nameof(fst_sunder), "shard", 0.38f, Spin: -720f, Arc: 0.8f);

    /// <summary>The special's hit shows this much after its shards.</summary>
    public float damageDelayOffset = 0.2f;

    /// <summary>Link damage follows the hit on her by this much.</summary>
    public float linkDamageDelay = 0.5f;

    public override UnitName Unit => UnitName.Gypsy;

    private GypsyLook? Shown => Look as GypsyLook;

    /// <summary>The ally amount, nothing, the target's damage.</summary>
    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float t1 = FirstAmount(Info.fst_basedamage, inlvl);
        float a1 = FirstAmount(Info.fst_Allybasedamage, inlvl);
        return [a1, 0f, t1];
    }

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    /// <summary>Nothing, the hit, the link's damage.</summary>
    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float d3 = SpecialAmount(Info.Special_basedamage);
        float l3 = SpecialAmount(Info.Special_linkdamage);
        return [0f, d3, l3];
    }

    /// <summary>The shard heals the teammate in its target's place beside its damage.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.FirstAbility => FirstKinds,
        _ => base.GetAmountKinds(selectedAbility),
    };

    /// <summary>The shard on the target, and the ally amount on her living teammate in the target's slot.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        var amounts = CalcFstDamageInfo(0, inlvl);
        float flight = fst_sunder.FlightTime;
        var hits = new List<TargetDamage>(2) { new(amounts[2], target, focused: true, extraDelayTime: flight) };
        foreach (var member in Battle.Team(isMine))
        {
            if (member.orderIndex == target.orderIndex && !member.isDead)
            {
                hits.Add(new TargetDamage(amounts[0], member, extraDelayTime: flight));
            }
        }

        return hits;
    }

    /// <summary>The curse: no damage, a drawn number of hits to wait for.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) =>
        [new TargetDamage(0f, target, focused: true, abilityEffect: MakeSecondEffect(seed, actionID))];

    /// <summary>A hit on a random living enemy and her link to it, which a killing hit leaves unmade.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        SetEffect(AEnum.AE_GypsyAB3, null);
        return
        [
            new TargetDamage(CalcSpecialDamageInfo(0)[1], victim, focused: true, extraOffsetTime: damageDelayOffset),
            new TargetDamage(0f, this, abilityEffect: MakeSpecialEffectGypsy(seed, actionID, victim)),
        ];
    }

    /// <summary>A curse waiting for a number of hits from the fewest to the most, both included.</summary>
    public AbilityEffect MakeSecondEffect(int seed, int actionID)
    {
        // The two-bound draw written out: the same first sample, and a record whose bounds cross gives the
        // least count instead of stopping the battle.
        var span = Info.sec_maxStack + 1 - Info.sec_minStack;
        var stacks = Info.sec_minStack + (int)(new BattleRandom(seed).Fraction() * span);
        return new AE_GypsyCurseAB2(Info.sec_EffectTime, this, stacks, actionID);
    }

    public AbilityEffect MakeSpecialEffectGypsy(int seed, int actionID, Actor linkActor) =>
        new AE_GypsyAB3(Info.Special_EffectTime, this, linkActor, actionID);

    /// <summary>The curse's last awaited hit landed: it strikes, after her death too.</summary>
    public void DoCurseDamage(int actionID, Actor owner, float delayTime, ActionType actionType)
    {
        if (owner.isDead)
        {
            return;
        }

        float delay = sec_DelayTime + delayTime;
        owner.TakeDamage(CalcSecDamageInfo(0)[0], this, actionID, true, delay, actionType, Info.sec_isPure, false, false, false, false, 0f, false, false);
        Shown?.CurseStrike(owner, delay);
    }

    /// <summary>A hit lowered her hit points: the linked enemy takes the link's fixed damage.</summary>
    public void DoSpecialLinkDamage(int actionID, Actor linkActor, Actor owner, float delayTime, Actor damageCauser, ActionType actionType)
    {
        if (linkActor.isDead)
        {
            return;
        }

        float delay = linkDamageDelay + delayTime;
        Shown?.ShardsPulse(linkActor, delay);
        linkActor.TakeDamage(CalcSpecialDamageInfo(0)[2], this, actionID, true, delay, actionType, Info.Special_isPure, false, false, false, false, 0f, false, true);
    }
}
