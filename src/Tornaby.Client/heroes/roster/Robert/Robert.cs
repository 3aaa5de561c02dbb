using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Robert, the joker: a mallet bonk that misses by a cyclic table of chances starting at a random place, a pie
/// that never hits the enemy he aims at but another living one, and a dizzy ball that hurts every living enemy
/// and sends their attacks to random targets for some turns.
/// </summary>
public sealed partial class Robert : Hero<RobertInfo>
{
    public const string Props = "heroes/Robert/props";

    /// <summary>The pie of the second ability.</summary>
    public ProjectileSetting sec_pie = new(nameof(sec_pie), "pie", 0.5f, Spin: -360f, Arc: 1.6f);

    /// <summary>The dizzy ball of the special; it bursts over the enemies <see cref="Special_ExplodeDelay"/> after landing.</summary>
    public ProjectileSetting Specia_DizyProjectile = new(nameof(Specia_DizyProjectile), "dizzyBall", 0.7f, Spin: 540f, Arc: 3f);

    public float Special_ExplodeDelay = 0.3f;

    /// <summary>The place in the miss table of the next bonk; −1 until the first one.</summary>
    public int missIndex = -1;

    /// <summary>The last bonk missed.</summary>
    public bool isDamageMissed;

    public override UnitName Unit => UnitName.Robert;

    private RobertLook? Shown => Look as RobertLook;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float d3 = SpecialAmount(Info.Special_baseDamage);
        return [d3, d3, d3];
    }

    /// <summary>The pie needs a second living enemy to land on.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) =>
        actionType == ActionType.SecondAbility && Living(EnemyTeam).Count < 2 ? DisableReason.Disabled : base.IsAbilityEnable(actionType, inMana, fullRage, false);

    /// <summary>
    /// The bonk: the first use draws the table's starting place, every use draws against the chance at the
    /// current place and moves on by one; a miss plans nothing at all.
    /// </summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        var table = Info.fst_MissChance;
        var n = table.Length;
        var random = new BattleRandom(seed);
        if (missIndex == -1)
        {
            missIndex = (int)(random.Fraction() * n);
        }

        double d = random.Fraction();
        double chance = n > 0 ? table[missIndex % n] : 0f;
        missIndex += 1;
        isDamageMissed = d < chance;
        return isDamageMissed ? [] : [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true)];
    }

    /// <summary>The pie goes to a random living enemy other than the chosen one.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        var others = Living(EnemyTeam);
        others.Remove(target);
        if (others.Count == 0)
        {
            return [];
        }

        var victim = others[new BattleRandom(seed).Below(others.Count)];
        return [new TargetDamage(CalcSecDamageInfo(0)[0], victim, focused: true, extraDelayTime: sec_pie.FlightTime)];
    }

    /// <summary>The dizzy ball flies to the middle enemy, dead or alive, and bursts over every living one.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        float t = Specia_DizyProjectile.FlightTime + Special_ExplodeDelay;
        float d3 = CalcSpecialDamageInfo(0)[0];
        var hits = new List<TargetDamage>();
        foreach (var enemy in Living(EnemyTeam))
        {
            hits.Add(new TargetDamage(d3, enemy, focused: hits.Count == 0, abilityEffect: MakeSpecialEffect(seed, actionID), extraDelayTime: t));
        }

        return hits;
    }

    public AbilityEffect MakeSpecialEffect(int seed, int actionID) => new AE_RandomTarget(Info.Special_EffectTime, this, actionID);

    /// <summary>He laughs at the start of the other side's turn while any living enemy is still dizzy.</summary>
    public override void OnEnemyTurnBegins(int turn)
    {
        base.OnEnemyTurnBegins(turn);
        if (isDead)
        {
            return;
        }

        foreach (var enemy in EnemyTeam)
        {
            if (!enemy.isDead && enemy.HasRandomTargetEffect())
            {
                Shown?.SetTrigger(RobertLook.Laugh);
                return;
            }
        }
    }

    /// <summary>One of his two throws by name, for a battle restored mid-flight.</summary>
    public ProjectileSetting? GetProjectileByName(string name) =>
        name == Specia_DizyProjectile.Name ? Specia_DizyProjectile : name == sec_pie.Name ? sec_pie : null;
}
