using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Dev.Soak;

/// <summary>
/// The soak's stand-in for a hero whose rules are not written yet: seeded hits of varying size, a shield
/// that travels in the snapshot, and a special on the whole enemy team, so every part of the lockstep moves.
/// </summary>
internal sealed class SoakHero : Actor
{
    protected override void GetBalanceInfo() => CopyBalance(new BalanceRecord
    {
        maxHitPoint = 600f + (10f * (int)actorName),
        fst_ManaCost = 2,
        sec_ManaCost = 3,
        special_ManaCost = 1,
        specialChargeRate = 0.35f,
    });

    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        var random = new BattleRandom(seed);
        var damage = CalcDamageByLvl(120f + random.Below(140), inlvl == -1 ? fst_level : inlvl, fst_Percent);
        return [new TargetDamage(damage, target, focused: true)];
    }

    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        new AE_Sheild(2, CalcDamageByLvl(40f, sec_level, sec_Percent), this, actionID).AttachToTarget(this, false);
        return [new TargetDamage(CalcDamageByLvl(90f, sec_level, sec_Percent), target, focused: true)];
    }

    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var random = new BattleRandom(seed);
        var hits = new List<TargetDamage>(3);
        foreach (var enemy in Battle.Team(!isMine))
        {
            if (!enemy.isDead)
            {
                hits.Add(new TargetDamage(CalcDamageByLvl(150f + random.Below(60), special_level, special_Percent), enemy, focused: hits.Count == 0));
            }
        }

        return hits;
    }

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) =>
        [0f, CalcDamageByLvl(100f, inlvl == -1 ? fst_level : inlvl, fst_Percent), 0f];
}
