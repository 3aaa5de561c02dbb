/*
 * Supplies balance figures and damage for a hero that deals only direct hits. GetBalanceInfo
 * repairs the balance record before handing it to CopyBalance. The Calc…Targets methods build the
 * hits and the Calc…DamageInfo methods report the same amounts, so a change to one formula must be
 * made in its partner too.
 */
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Battle;

/// <summary>
/// A hero whose own class is not in the game yet: its record's hit points and costs, one plain hit for
/// each ability (the special strikes the whole other team), and the shared figure it is shown with.
/// </summary>
public sealed class StandInHero : Actor
{
    public const float FirstDamage = 100f;
    public const float SecondDamage = 140f;
    public const float SpecialDamage = 120f;

    public StandInHero()
    {
        fst_DelayTime = 0.8f;
        sec_DelayTime = 0.8f;
        special_DelayTime = 0.9f;
    }

    protected override void GetBalanceInfo()
    {
        var record = Store.GetBalanceHead(actorName);
        if (record.maxHitPoint <= 0f)
        {
            // Zero or negative hit points become 600; a positive value is kept.
            record.maxHitPoint = 600f;
        }

        // Costs are raised to at least 1, so 0 becomes 1 and 3 stays 3; this must come before
        // CopyBalance receives the record.
        record.fst_ManaCost = Math.Max(1, record.fst_ManaCost);
        record.sec_ManaCost = Math.Max(1, record.sec_ManaCost);
        record.special_ManaCost = Math.Max(1, record.special_ManaCost);
        CopyBalance(record);
    }

    /// <summary>
    /// An inlvl of -1 means the hero's own fst_level; any other value is used as the level itself.
    /// </summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) =>
        [new TargetDamage(CalcDamageByLvl(FirstDamage, inlvl == -1 ? fst_level : inlvl, fst_Percent), target, focused: true)];

    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) =>
        [new TargetDamage(CalcDamageByLvl(SecondDamage, sec_level, sec_Percent), target, focused: true)];

    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var hits = new List<TargetDamage>();
        foreach (var enemy in Battle.Team(!isMine))
        {
            if (!enemy.isDead)
            {
                // The count is read before the add, so only the first living enemy is focused,
                // even when dead ones precede it.
                hits.Add(new TargetDamage(CalcDamageByLvl(SpecialDamage, special_level, special_Percent), enemy, focused: hits.Count == 0));
            }
        }

        return hits;
    }

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => [0f, CalcDamageByLvl(FirstDamage, inlvl == -1 ? fst_level : inlvl, fst_Percent), 0f];

    protected override float[] CalcSecDamageInfo(int targetIndex) => [0f, CalcDamageByLvl(SecondDamage, sec_level, sec_Percent), 0f];

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => [0f, CalcDamageByLvl(SpecialDamage, special_level, special_Percent), 0f];
}
