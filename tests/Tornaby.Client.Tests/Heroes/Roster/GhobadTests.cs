/*
 * Checks Ghobad's syringe, its poison, his shield and the volley that cashes in poison still
 * running. The syringe leaves an AE_Poison effect that ticks as turns begin; the volley adds the
 * unpaid ticks to its own hit and removes the effect. Tests move the poison forward with
 * BeginTurn, so the number of turn starts between the two abilities decides the expected amounts.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Ghobad's rules from a small record: syringe 100 with a poison of 0.3 of it for three turns, shield 150, volley 200.</summary>
[Collection("World")]
public sealed class GhobadTests : IDisposable
{
    private const string Record = """
        "Ghobad": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_damagePercent": 0.3, "fst_effectTime": 3, "sec_SheildAmount": 150, "sec_EffectTime": 2,
          "Special_basedamage": 200}
        """;

    private static readonly UnitName[] Three = [UnitName.Ghobad, UnitName.Ghobad, UnitName.Ghobad];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Ghobad Ghobad => arena.Mine<Ghobad>(0);

    private Actor Enemy(int slot) => arena.Hero(false, slot);

    // An order at level 3 makes the shot 121 (100 → 110 → 121); the poison still ticks 30, from his own level.
    [Theory]
    [InlineData(-1, 900f, 870f, 810f)]
    [InlineData(3, 879f, 849f, 789f)]
    public void The_syringe_poisons_for_three_ticks_of_his_own_levels_share(int level, float hit, float oneTick, float threeTicks)
    {
        // Level -1 leaves him at his own level, with a shot of 100. At level 3 the shot is 121,
        // but a tick stays at 100 × 0.3 = 30, hence 879, then 849, then 789.
        Ghobad.OrderTakeAction(Enemy(1), ActionType.FirstAbility, 5, 1f, 1, 0f, level);
        Assert.Equal(hit, Enemy(1).hitPoint);
        arena.Battle.BeginTurn(true, 2);
        Assert.Equal(oneTick, Enemy(1).hitPoint);
        arena.Battle.BeginTurn(true, 4);
        arena.Battle.BeginTurn(true, 6);
        // A fourth turn start, one more than the poison has ticks, must cost nothing.
        arena.Battle.BeginTurn(true, 8);
        Assert.Equal(threeTicks, Enemy(1).hitPoint);
        Assert.False(Enemy(1).HasEffect(AEnum.AE_Poison));
    }

    [Fact]
    public void The_volley_sets_off_what_each_poison_still_owes_and_ends_it()
    {
        Ghobad.SimulateTakeAction(Enemy(0), ActionType.FirstAbility, 5, 1);
        // Spends one of three ticks: 1000 − 100 − 30 = 870, with two ticks, 60, still owed.
        arena.Battle.BeginTurn(true, 2);
        Assert.Equal([870f, 1000f, 1000f], arena.TheirHitPoints());
        // One number per enemy slot: 200 plus the owed 60 for the poisoned one, the bare 200 for
        // the others.
        Assert.Equal([260f, 200f, 200f], Ghobad.GetHUDDamageInfo(ActionType.SpecialAbility));

        var log = HitLog.On(arena);
        Ghobad.SimulateTakeAction(Ghobad, ActionType.SpecialAbility, 5, 3);
        Assert.Equal([610f, 800f, 800f], arena.TheirHitPoints());
        Assert.False(Enemy(0).HasEffect(AEnum.AE_Poison));
        // Three hits for three enemies: the owed poison is part of the volley's hit of 260 and not
        // a fourth hit, leaving 870 − 260 = 610.
        Assert.Equal(3, log.Hits.Count);
    }

    [Fact]
    public void Without_poison_the_volley_hits_each_living_enemy_alike_and_a_menu_shows_its_base()
    {
        Enemy(2).hitPoint = 0f;
        Enemy(2).isDead = true;
        var log = HitLog.On(arena);
        Ghobad.SimulateTakeAction(Ghobad, ActionType.SpecialAbility, 5, 1);
        Assert.Equal([800f, 800f, 0f], arena.TheirHitPoints());
        Assert.Equal(2, log.Hits.Count);

        // A hero spawned outside the teams and set up for a menu; he gets the arena's store so
        // that his numbers come from the same record, and the card falls back to the base of 200
        // in all three places.
        var shown = (Ghobad)HeroRoster.Spawn(UnitName.Ghobad)!;
        shown.Store = arena.Store;
        shown.MenuInit(1, 1, 1, 1, UnitName.Ghobad, true, 0);
        Assert.Equal([200f, 200f, 200f], shown.GetHUDDamageInfo(ActionType.SpecialAbility));
    }

    [Fact]
    public void The_shield_soaks_for_an_ally_and_stays_hidden_from_the_other_side()
    {
        var ally = arena.Hero(true, 1);
        Ghobad.SimulateTakeAction(ally, ActionType.SecondAbility, 5, 1);
        var shield = ally.ActiveEffect<AE_Sheild>(AEnum.AE_Sheild)!;
        Assert.False(shield.isRevealed);

        // A plain 100 from an enemy is taken wholly by the shield: 150 − 100 = 50 remain and the
        // ally keeps its 1000.
        ally.TakeDamage(100f, Enemy(0), 2, false, 0f, ActionType.FirstAbility, false, true, false, false, false, 0f, false, false);
        Assert.Equal((1000f, 50f), (ally.hitPoint, shield.sheildAmount));
    }
}
