using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Afsoon, the brawler: a blow that hits harder the healthier its target is (a knife for a weakened one), a
/// ground strike that runs from the chosen enemy towards the front of its team, and a tank dropped on a
/// random enemy that lands softer when the enemy has less left than its full weight.
/// </summary>
public sealed class Afsoon : Hero<AfsoonInfo>
{
    public const string Props = "heroes/Afsoon/props";

    /// <summary>Share of the blow's reference health per animation step: below it a knife, above twice it the haymaker.</summary>
    private const float AnimStep = 0.34f;

    private static readonly float[] BackupSecondShares = [0.15f, 0.35f, 0.5f];

    public ProjectileSetting fst_knife = new(nameof(fst_knife), "knife", 0.3f, Spin: -1080f, Arc: 0.6f);

    /// <summary>The blow's delay for each of its three animations: knife, jab, haymaker.</summary>
    public float[] abilityDelayTimes = [0.5f, 0.5f, 0.5f];

    /// <summary>Extra delay of the strike's first, second and third hit.</summary>
    public float[] sec_ExtraDelayTimes = [0.5f, 0.25f, 0f];

    /// <summary>The animation the last blow chose: 0 knife, 1 jab, 2 haymaker.</summary>
    public int fstAbilityAnimIndex = 1;

    /// <summary>The last tank landed with its full weight.</summary>
    public bool isFullDamage;

    public override UnitName Unit => UnitName.Afsoon;

    /// <summary>The record's shares by place in the strike, or the class's own when the record has none.</summary>
    private float[] SecondShares => Info.sec_damagePercent.Length == 3 ? Info.sec_damagePercent : BackupSecondShares;

    /// <summary>For the card: the least and the most the blow can deal; otherwise the plain amount at the index.</summary>
    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float d1 = FirstAmount(Info.fst_basedamage, inlvl);
        return targetIndex == 1 ? [d1, 0f, d1 + (d1 * Info.fst_boostPercent)] : AmountAt(targetIndex, d1);
    }

    /// <summary>The front share, the middle share and the chosen enemy's share, whatever the index.</summary>
    protected override float[] CalcSecDamageInfo(int targetIndex)
    {
        float d2 = SecondAmount(Info.sec_basedamage);
        var shares = SecondShares;
        return [d2 * shares[0], d2 * shares[1], d2 * shares[2]];
    }

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_basedamage));

    /// <summary>One blow measured against the target's health; the knife's flight delays it for a weakened target.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        float d = CalcFstDamageInfo(0, inlvl)[0];
        float r = Math.Clamp(target.hitPoint / CalcDamageByLvl(Info.fst_maxHitPoint, fst_level, fst_Percent), 0f, 1f);
        fstAbilityAnimIndex = Math.Min((int)(r / AnimStep), 2);
        fst_DelayTime = abilityDelayTimes[fstAbilityAnimIndex];
        float flight = fstAbilityAnimIndex == 0 ? fst_knife.FlightTime : 0f;
        return [new TargetDamage(d + (r * (d * Info.fst_boostPercent)), target, focused: true, extraDelayTime: flight)];
    }

    /// <summary>
    /// The chosen enemy, then up to two heroes in front of it, each with its own share and delay. A dead hero on
    /// the way takes no hit, only its grave's totem loses the share; the strike runs on past it.
    /// </summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        var shares = CalcSecDamageInfo(0);
        var team = Battle.Team(target.isMine);
        var slot = SlotOf(team, target);
        var hits = new List<TargetDamage>();
        for (var k = 0; k < 3 && slot >= 0; k++, slot--)
        {
            var struck = team[slot];
            float damage = shares[2 - k];
            if (struck.isDead)
            {
                struck.DamageGhabrkanTotemEffect(damage, sec_DelayTime + sec_ExtraDelayTimes[k]);
            }
            else
            {
                hits.Add(new TargetDamage(damage, struck, focused: true, extraDelayTime: sec_ExtraDelayTimes[k]));
            }
        }

        return hits;
    }

    /// <summary>The tank on a random living enemy: its full weight, or a share of it when the enemy has less left.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        float d = CalcSpecialDamageInfo(0)[0];
        isFullDamage = victim.hitPoint >= d;
        float damage = isFullDamage ? d : d * Info.Special_DamagePercent;
        return [new TargetDamage(damage, victim, focused: true)];
    }

    /// <summary>Her knife by name, for a battle restored mid-flight.</summary>
    public ProjectileSetting? GetProjectileByName(string name) => name == fst_knife.Name ? fst_knife : null;

    private static int SlotOf(IReadOnlyList<Actor> team, Actor hero)
    {
        for (var slot = 0; slot < team.Count; slot++)
        {
            if (team[slot] == hero)
            {
                return slot;
            }
        }

        return -1;
    }
}
