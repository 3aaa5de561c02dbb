using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// ZezOvuv, the pigeon keeper with a slingshot: a stone at one enemy, his pigeons swooping on the chosen
/// enemy's whole team, and a volley of stones at random enemies that spares those the volley has already
/// as good as finished.
/// </summary>
public sealed class ZezOvuv : Hero<ZezOvuvInfo>
{
    public const string Props = "heroes/ZezOvuv/props";

    // When the pigeons reach the first, second and third living hero of the team.
    private static readonly float[] SwoopDelays = [0.25f, 0f, 0.13f];

    public ProjectileSetting fst_stone = new(nameof(fst_stone), "stone", 0.3f, Spin: 720f, Arc: 0.8f);
    public ProjectileSetting Special_stone = new(nameof(Special_stone), "stone", 0.26f, Spin: 720f, Arc: 0.5f);

    public override UnitName Unit => UnitName.ZezOvuv;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex)
    {
        float d2 = SecondAmount(Info.sec_basedamage);
        return [d2, d2, d2];
    }

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_basedamage));

    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) =>
        [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true)];

    /// <summary>Every living member of the chosen enemy's team, the pigeons reaching each at its own moment.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        float d2 = CalcSecDamageInfo(0)[0];
        var hits = new List<TargetDamage>();
        foreach (var member in Living(Battle.Team(target.isMine)))
        {
            hits.Add(new TargetDamage(d2, member, focused: true, extraDelayTime: SwoopDelays[hits.Count]));
        }

        return hits;
    }

    /// <summary>
    /// Shots at drawn living enemies, a beat apart. Each list position keeps a running total of whole shots;
    /// a hero whose hit points fall below its position's total leaves the list while another remains, and
    /// the heroes behind it move up onto the totals of their new positions.
    /// </summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var candidates = Living(EnemyTeam);
        if (candidates.Count == 0)
        {
            return null;
        }

        float d3 = CalcSpecialDamageInfo(0)[0];
        var whole = (int)d3;
        var random = new BattleRandom(seed);
        var totals = new int[3];
        var hits = new List<TargetDamage>();
        for (var k = 0; k < Info.Special_shotNumbers; k++)
        {
            var p = random.Below(candidates.Count);
            var target = candidates[p];
            totals[p] += whole;
            if (target.hitPoint < totals[p] && candidates.Count > 1)
            {
                candidates.RemoveAt(p);
            }

            hits.Add(new TargetDamage(d3, target, focused: true, extraDelayTime: k * Info.Special_DelayBetweenShots));
        }

        return hits;
    }
}
