using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Davood, the bomb thrower: he throws the grenade or the fire cocktail in his hand at an enemy, its
/// neighbours taking shares by distance, and his own generator picks the next weapon; his dynamite sticks to
/// the enemy and its neighbours and goes off turns later; his special leaps into the enemy line, hitting
/// every living enemy, and costs him half of it.
/// </summary>
public sealed partial class Davood : Hero<DavoodInfo>, IDynamiteMaker
{
    /// <summary>The seed of his weapon generator at battle set-up.</summary>
    public const int StartSeed = 444;

    public ProjectileSetting fst_grenade = new(nameof(fst_grenade), "grenade", 0.5f, Spin: -720f, Arc: 2.2f);
    public ProjectileSetting fst_cocktail = new(nameof(fst_cocktail), "cocktail", 0.55f, Spin: -540f, Arc: 2.6f);
    public ProjectileSetting sec_dynamite = new(nameof(sec_dynamite), "dynamite", 0.6f, Spin: -480f, Arc: 2.8f);

    /// <summary>Turns until a dynamite explodes; a setting of the hero object, the record's value never applies.</summary>
    public int sec_DynamiteEffectTime = 2;

    /// <summary>The moment of a dynamite's explosion hit: the last dynamite throw's time.</summary>
    public float sec_DynamiteExplodeDelay = 0.87f;

    /// <summary>The special's leap: when it starts, how long the way out takes, and how long he stays.</summary>
    public float Special_JumpDelay = 0.2f;
    public float Special_seekTime = 0.45f;
    public float Special_waitTime = 0.3f;

    /// <summary>The weapon his next first ability throws: <see cref="fst_grenade"/> or <see cref="fst_cocktail"/>.</summary>
    public ProjectileSetting? activeWeapon;

    /// <summary>The seed his weapon generator was last made from.</summary>
    public int fst_seed;

    private BattleRandom weaponRandom = new(StartSeed);

    public override UnitName Unit => UnitName.Davood;

    public bool GrenadeInHand => activeWeapon == fst_grenade;

    public override void Init(int inlevel, int infst_level, int insec_level, int inspecial_level, int inNumber, bool isMyActor, UnitName inActorName)
    {
        base.Init(inlevel, infst_level, insec_level, inspecial_level, inNumber, isMyActor, inActorName);
        SetActiveWeapon(StartSeed);
    }

    /// <summary>
    /// Draws the weapon for his next first ability; a seed above 0 first makes his generator anew from it, so a
    /// resync that sends the last seed restores the same first draw. A seed of 0 draws the next value.
    /// </summary>
    public void SetActiveWeapon(int seed)
    {
        if (seed > 0)
        {
            fst_seed = seed;
            weaponRandom = new BattleRandom(seed);
        }

        activeWeapon = weaponRandom.Below(2) == 1 ? fst_cocktail : fst_grenade;
    }

    /// <summary>Shares by distance from the chosen slot: the grenade's while it is in his hand, else the cocktail's.</summary>
    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float d1 = FirstAmount(Info.fst_basedamage, inlvl);
        return ByDistance(d1, GrenadeInHand ? Info.fst_geranadePercents : Info.fst_cocktalePercents, targetIndex);
    }

    protected override float[] CalcSecDamageInfo(int targetIndex) =>
        ByDistance(SecondAmount(Info.sec_basedamage), Info.sec_dynamitePercents, targetIndex);

    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float d3 = SpecialAmount(Info.Special_basedamage);
        return [d3, d3, d3];
    }

    /// <summary>The weapon in hand lands on the chosen enemy and, by share, its living neighbours; then the next one is drawn.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        var team = Battle.Team(target.isMine);
        var slot = SlotOf(team, target);
        float flight = (activeWeapon ?? fst_cocktail).FlightTime;
        var amounts = CalcFstDamageInfo(slot, inlvl);
        var hits = new List<TargetDamage>();
        for (var k = 0; k < team.Count && k < amounts.Length; k++)
        {
            if (!team[k].isDead && amounts[k] > 0f)
            {
                hits.Add(new TargetDamage(amounts[k], team[k], focused: team[k] == target, extraDelayTime: flight));
            }
        }

        SetActiveWeapon(seed);
        return hits;
    }

    /// <summary>Dynamite on the chosen enemy and, by share, its neighbours, dead or alive; each explodes turns later.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        var team = Battle.Team(target.isMine);
        sec_DynamiteExplodeDelay = sec_DynamiteEffectTime > 0 ? sec_dynamite.FlightTime : sec_dynamite.FlightTime + sec_DynamiteExplodeDelay;
        var amounts = CalcSecDamageInfo(SlotOf(team, target));
        var hits = new List<TargetDamage>();
        for (var k = 0; k < team.Count && k < amounts.Length; k++)
        {
            if (amounts[k] > 0f)
            {
                hits.Add(new TargetDamage(0f, team[k], focused: team[k] == target, abilityEffect: MakeSecondEffect(amounts[k], seed, actionID)));
            }
        }

        return hits;
    }

    /// <summary>Every living enemy takes the special's amount; he takes half of it himself.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var amounts = CalcSpecialDamageInfo(0);
        var hits = new List<TargetDamage>();
        foreach (var enemy in Living(EnemyTeam))
        {
            hits.Add(new TargetDamage(amounts[0], enemy));
        }

        hits.Add(new TargetDamage(amounts[0] * 0.5f, this, focused: true));
        return hits;
    }

    public AE_Dynamite MakeSecondEffect(float damage, int seed, int actionID) => new(sec_DynamiteEffectTime, damage, this, actionID);

    /// <summary>A dynamite of his went off on its bearer: covers do not answer it and no action factor applies.</summary>
    public void DoDynmiteDamage(float damage, Actor target, int actionID) =>
        target.TakeDamage(damage, this, actionID, true, sec_DynamiteExplodeDelay, ActionType.SecondAbility, false, false, false, false, false, 0f, false, false);

    private static float[] ByDistance(float amount, float[] shares, int slot)
    {
        var amounts = new float[3];
        for (var k = 0; k < 3; k++)
        {
            var distance = Math.Abs(slot - k);
            amounts[k] = distance < shares.Length ? amount * shares[distance] : 0f;
        }

        return amounts;
    }

    private static int SlotOf(IReadOnlyList<Actor> team, Actor target)
    {
        for (var k = 0; k < team.Count; k++)
        {
            if (team[k] == target)
            {
                return k;
            }
        }

        return 0;
    }
}
