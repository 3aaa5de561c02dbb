using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Sharare, the marksman with a grudge: every enemy that a player sends against her carries a grudge stack
/// from then on. Her shot spends the stacks of its target for extra damage, her second shot spends them to
/// fill her side's rage, and her special fires up to three ever stronger shots, each further one only when
/// the one before it would kill.
/// </summary>
public sealed class Sharare : Hero<SharareInfo>
{
    /// <summary>When the rage bar fills after a grudge was spent, and how much later such a shot lands.</summary>
    public float sec_RageFillDelay = 2.5f;
    public float sec_RageBoostHitDelay = 1.2f;

    /// <summary>Seconds between the special's shots.</summary>
    public float Special_DelayBetweenShots = 0.5f;

    /// <summary>The last first ability spent a grudge; the last second ability did.</summary>
    public bool stackBoost;
    public bool stackRage;

    /// <summary>How many shots the last special fired.</summary>
    public int Special_AnimState = 1;

    public override UnitName Unit => UnitName.Sharare;

    public override bool BearsGrudge => true;

    private SharareLook? Shown => Look as SharareLook;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    /// <summary>The three shots of the special, whatever the index.</summary>
    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float d3 = SpecialAmount(Info.Special_baseDamage);
        return [d3, d3 * Info.Special_damagePercent1, d3 * Info.Special_damagePercent2];
    }

    /// <summary>A shot with a fixed bonus of the unscaled base for each grudge stack of the target, which it spends.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        var s = target.UseSharareKineStack();
        stackBoost = s > 0;
        float d1 = CalcFstDamageInfo(0, inlvl)[0];
        float bonus = (Info.fst_damagePercent * Info.fst_basedamage) * s;
        return [new TargetDamage(d1 + bonus, target, focused: true)];
    }

    /// <summary>A shot that spends the target's grudge stacks to fill her side's rage, landing later when it did.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        var s = target.UseSharareKineStack();
        ChargRage(s);
        stackRage = s > 0;
        return [new TargetDamage(CalcSecDamageInfo(0)[0], target, focused: true, extraDelayTime: s > 0 ? sec_RageBoostHitDelay : 0f)];
    }

    /// <summary>
    /// A shot at a drawn living enemy; while a shot would kill and an enemy is left, a stronger one at another
    /// drawn enemy, up to three. The kill tests read the hit points before any shot lands.
    /// </summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var candidates = Living(EnemyTeam);
        if (candidates.Count == 0)
        {
            return null;
        }

        var shots = CalcSpecialDamageInfo(0);
        var random = new BattleRandom(seed);
        var hits = new List<TargetDamage>();
        while (true)
        {
            var p = random.Below(candidates.Count);
            var target = candidates[p];
            candidates.RemoveAt(p);
            var damage = shots[hits.Count];
            hits.Add(new TargetDamage(damage, target, focused: true, extraDelayTime: hits.Count * Special_DelayBetweenShots));
            Special_AnimState = hits.Count;
            if (hits.Count == 3 || candidates.Count == 0 || !target.TestTakeDamage(damage, this, false, false, false, seed))
            {
                return hits;
            }
        }
    }

    /// <summary>Rage for her side, a share for each grudge stack spent.</summary>
    public void ChargRage(int stack)
    {
        if (stack <= 0)
        {
            return;
        }

        Battle.ChargeRage(isMine, Info.sec_RageBoost * stack, sec_RageFillDelay, false, Shown?.RageCharged());
    }

    /// <summary>A grudge was placed on her attacker: she shows it with her next hit reaction when she was hurt.</summary>
    public override void ShowGrudge(bool withNextHit) => Shown?.Grudge(withNextHit);
}
