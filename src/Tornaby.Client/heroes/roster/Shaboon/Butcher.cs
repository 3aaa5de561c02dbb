using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Shaboon, the butcher: every hit of his lands when a thrown cleaver arrives. A cleaver; a cleaver and a
/// second throw at the enemy standing in front of the chosen one; and a heavy throw at a random enemy.
/// </summary>
public sealed class Butcher : Hero<ShaboonInfo>
{
    public const string Props = "heroes/Shaboon/props";

    public ProjectileSetting fst_sator = new(nameof(fst_sator), "cleaver", 0.42f, Spin: -900f, Arc: 1.2f);
    public ProjectileSetting sec_sator = new(nameof(sec_sator), "cleaver", 0.38f, Spin: -900f, Arc: 1f);
    public ProjectileSetting sec_sohan = new(nameof(sec_sohan), "sharpener", 0.4f, Spin: -720f, Arc: 1.4f);
    public ProjectileSetting sec_missedSohan = new(nameof(sec_missedSohan), "sharpener", 0.55f, Spin: -720f, Arc: 2.4f);
    public ProjectileSetting Special_sator = new(nameof(Special_sator), "bigCleaver", 0.6f, Spin: -540f, Arc: 3f);

    /// <summary>How much later than the first the second throw of the second ability leaves.</summary>
    public float sec_delay1 = 0.22f;

    public override UnitName Unit => UnitName.Shaboon;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    /// <summary>The chosen enemy's share at the index, the front enemy's share just before it.</summary>
    protected override float[] CalcSecDamageInfo(int targetIndex)
    {
        float d2 = SecondAmount(Info.sec_basedamage);
        var amounts = AmountAt(targetIndex, d2 * Info.sec_TargetDRP);
        if (targetIndex > 0)
        {
            amounts[targetIndex - 1] = d2 * Info.sec_SecondTargetDRP;
        }

        return amounts;
    }

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_basedamage));

    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) =>
        [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true, extraDelayTime: fst_sator.FlightTime)];

    /// <summary>A cleaver at the chosen enemy, then a throw at the living enemy in front of it, if any.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        var amounts = CalcSecDamageInfo(1);
        var hits = new List<TargetDamage> { new(amounts[1], target, focused: true, extraDelayTime: sec_sator.FlightTime) };
        if (FindinFrontActor(target) is { isDead: false } front)
        {
            hits.Add(new TargetDamage(amounts[0], front, focused: true, extraDelayTime: sec_sohan.FlightTime + sec_delay1));
        }

        return hits;
    }

    /// <summary>A heavy throw at a random living enemy.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        float d3 = CalcSpecialDamageInfo(0)[0];
        return [new TargetDamage(d3, victim, focused: true, extraDelayTime: Special_sator.FlightTime)];
    }

    /// <summary>The member of the target's team in the slot just before it, dead or alive; none for slot 0.</summary>
    public Actor? FindinFrontActor(Actor target)
    {
        var team = Battle.Team(target.isMine);
        for (var slot = 1; slot < team.Count; slot++)
        {
            if (team[slot] == target)
            {
                return team[slot - 1];
            }
        }

        return null;
    }

    /// <summary>One of his five throws by name, for a battle restored mid-flight.</summary>
    public ProjectileSetting? GetProjectileByName(string name)
    {
        foreach (var projectile in (ReadOnlySpan<ProjectileSetting>)[fst_sator, sec_sator, sec_sohan, sec_missedSohan, Special_sator])
        {
            if (projectile.Name == name)
            {
                return projectile;
            }
        }

        return null;
    }
}
