using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Samurai, the swordsman: a dash and a blow that counts per enemy slot, every so many a head strike; a heal for
/// an ally paid with his own health; and a special in which he falls to split a dragon's damage over the whole
/// enemy team, leaving a grave of his own kind.
/// </summary>
public sealed partial class Samurai : Hero<SamuraiInfo>, IWoundMaker
{
    private static readonly AmountKind[] SecondKinds = [AmountKind.Damage, AmountKind.Heal, AmountKind.Damage];

    /// <summary>Extra seconds before a head strike lands.</summary>
    public float fst_HeadShotExtraDelayTime = 0.35f;

    /// <summary>Extra seconds of the special's hits: the dragon's flight.</summary>
    public float Special_damageDelayTime = 2f;

    /// <summary>After the special, his death is shown this long after the special's delay.</summary>
    public float Special_deathDelay = 3.63f;

    /// <summary>Blows on each slot of his enemy team since the last head strike there.</summary>
    public int[] fst_HeadShotTriggerCount = new int[3];

    /// <summary>The last blow was a head strike.</summary>
    public bool doHeadShotAnim;

    /// <summary>The extra delay of the last first ability, for its dash.</summary>
    public float fst_ExtraDelay;

    /// <summary>He fell to his own special, so his grave is his own kind.</summary>
    public bool specialGrave;

    public override UnitName Unit => UnitName.Samurai;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    /// <summary>His own loss, then the heal it buys.</summary>
    protected override float[] CalcSecDamageInfo(int targetIndex)
    {
        float d2 = SecondAmount(Info.sec_basedamage);
        return [d2, d2 * Info.sec_healMultiplier, 0f];
    }

    /// <summary>The special's total split evenly over the living enemies by slot; a menu shows a third of it each.</summary>
    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        var amounts = new float[3];
        float d3 = SpecialAmount(Info.Special_basedamage);
        if (isInit)
        {
            var team = EnemyTeam;
            var living = Living(team).Count;
            for (var slot = 0; slot < team.Count && slot < 3; slot++)
            {
                amounts[slot] = team[slot].isDead ? 0f : BattleMath.Round(d3 / living);
            }
        }

        if (isMenuInit)
        {
            Array.Fill(amounts, BattleMath.Round(d3 / 3f));
        }

        return amounts;
    }

    /// <summary>The heal is paid with his own health: the price first, the heal beside it.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.SecondAbility => SecondKinds,
        _ => base.GetAmountKinds(selectedAbility),
    };

    /// <summary>One blow, counted on the target's slot; the blow that completes the count is a head strike.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        float d = CalcFstDamageInfo(0, inlvl)[0];
        fst_ExtraDelay = extraDelay;
        var slot = target.orderIndex;
        var count = ++fst_HeadShotTriggerCount[slot];
        var every = Info.fst_HeadShotTriggerNumber;
        doHeadShotAnim = every != 0 && count % every == 0;
        if (!doHeadShotAnim)
        {
            return [new TargetDamage(d, target, focused: true)];
        }

        fst_HeadShotTriggerCount[slot] = 0;
        return [new TargetDamage(d * Info.fst_damagePercent, target, focused: true, extraDelayTime: fst_HeadShotExtraDelayTime)];
    }

    /// <summary>The ally is healed by a multiple of the amount, and he takes the amount himself.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        var amounts = CalcSecDamageInfo(0);
        return
        [
            new TargetDamage(-(amounts[0] * Info.sec_healMultiplier), target, focused: true),
            new TargetDamage(amounts[0], this, noHitAnim: true),
        ];
    }

    /// <summary>
    /// His links feel all his health go, he dies at once, and the dragon's hits follow on every living enemy.
    /// </summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var team = EnemyTeam;
        CheckLinkAttack(hitPoint, actionID, special_DelayTime, this, ActionType.SpecialAbility);
        specialGrave = true;
        startActorCoroutine(DelayedSuicide(actionID, true, special_DelayTime + Special_deathDelay));
        var amounts = CalcSpecialDamageInfo(0);
        var hits = new List<TargetDamage>();
        for (var slot = 0; slot < team.Count && slot < 3; slot++)
        {
            if (amounts[slot] > 0f)
            {
                hits.Add(new TargetDamage(amounts[slot], team[slot], focused: true, extraDelayTime: Special_damageDelayTime));
            }
        }

        return hits;
    }

    public override void Revive(float inHP, float delayTime)
    {
        base.Revive(inHP, delayTime);
        specialGrave = false;
    }

    public override void InstantRevive()
    {
        base.InstantRevive();
        specialGrave = false;
    }

    /// <summary>A tick of his wound on its bearer.</summary>
    public void DoEsiZakhmiDamage(Actor owner, float damage, int actionID) =>
        owner.TakeDamage(damage, this, actionID, true, 0f, ActionType.SecondAbility, false, false, false, false, false, 0f, false, false);
}
