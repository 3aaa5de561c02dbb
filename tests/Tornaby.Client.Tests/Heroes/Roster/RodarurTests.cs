/*
 * Checks Rodarur's spray, his order to teammates and his special, and the revolver count that ties
 * them together: a spray uses a bullet, the special's damage grows with the bullets left, and the
 * order uses none. Unlike a fixed line-up, the teams are filled inside each test, because his slot
 * and his teammates decide the result. Teams must therefore be called before any hero is fetched
 * from the arena. Expected damage is worked out from the records below at level 1 unless a test
 * sets another level.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Rodarur's rules from a small record: spray 100/200/300 by his slot with shares 0.5/0.2, 0.5/0.25 and 1/0,
/// a special of 50 a bullet. The record's bullet count (2) is never applied: the revolver holds five.
/// </summary>
[Collection("World")]
public sealed class RodarurTests : IDisposable
{
    /// <summary>
    /// These are bare members without outer braces, because RosterArena puts them inside the
    /// balance document. Taghi serves as the target and as the teammate who carries out the order.
    /// </summary>
    private const string Records = """
        "Rodarur": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_basedamage_1": 200, "fst_basedamage_2": 300,
          "fst_damagePercent": [0.5, 0.2], "fst_damagePercent_1": [0.5, 0.25], "fst_damagePercent_2": [1, 0],
          "fst_maxBulletCount": 2, "sec_damagePercent": 9, "Special_basedamage": 50},
        "Taghi": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "sec_basedamage": 150, "Special_basedamage": 200, "Special_EffectTime": 1}
        """;

    private static readonly UnitName[] Rodarurs = [UnitName.Rodarur, UnitName.Rodarur, UnitName.Rodarur];
    private static readonly UnitName[] Taghis = [UnitName.Taghi, UnitName.Taghi, UnitName.Taghi];

    private readonly RosterArena arena = new(Records);

    public void Dispose() => arena.Dispose();

    // Each slot has its own base and shares; a share of 0 leaves a single hit on the chosen enemy.
    [Theory]
    [InlineData(0, new[] { 980f, 950f, 980f })]
    [InlineData(1, new[] { 950f, 900f, 950f })]
    [InlineData(2, new[] { 1000f, 700f, 1000f })]
    public void The_spray_follows_the_slot_he_stands_in(int slot, float[] after)
    {
        arena.Teams(Rodarurs, Taghis);
        var rodarur = arena.Mine<Rodarur>(slot);
        // The card shows the chosen enemy in the middle and its neighbours at the sides, so for a
        // shot at slot 1 it equals the hit points lost. Slot 0 gives 100 × 0.5 = 50 in the middle
        // and 100 × 0.2 = 20 beside it.
        Assert.Equal([1000f - after[0], 1000f - after[1], 1000f - after[2]], rodarur.GetHUDDamageInfo(ActionType.FirstAbility));
        rodarur.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 5, 1);
        Assert.Equal(after, arena.TheirHitPoints());
    }

    [Fact]
    public void The_spray_passes_over_the_dead_and_always_fires_at_his_own_level()
    {
        arena.Teams(Rodarurs, Taghis);
        var dead = arena.Hero(false, 0);
        // Death is set by hand through both fields, the hit points and the flag.
        dead.hitPoint = 0f;
        dead.isDead = true;
        // The order passes 4 as its last argument, yet the hits stay at 50 and 20, the numbers of
        // his own level 1.
        arena.Mine<Rodarur>(0).OrderTakeAction(arena.Hero(false, 2), ActionType.FirstAbility, 5, 1f, 1, 0f, 4);
        Assert.Equal([0f, 980f, 950f], arena.TheirHitPoints());
    }

    // Bullets run 5, 4, 3, 2, 1 and refill after the last; the special spends none.
    [Theory]
    [InlineData(0, 5, 250f)]
    [InlineData(4, 1, 50f)]
    [InlineData(5, 5, 250f)]
    [InlineData(9, 1, 50f)]
    public void The_special_grows_with_the_bullets_left(int sprays, int bullets, float shot)
    {
        arena.Teams([UnitName.Rodarur], Taghis);
        var rodarur = arena.Mine<Rodarur>(0);
        // Bullets left are 5 − sprays % 5: after nine sprays, 9 % 5 = 4 have gone from the second
        // load and 1 remains.
        for (var i = 0; i < sprays; i++)
        {
            rodarur.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, 5, i + 1);
        }

        Assert.Equal(bullets, rodarur.bulletCount);
        var log = HitLog.On(arena);
        // Undoes the damage of the sprays, so that the sum below is 3000 less the special alone.
        foreach (var enemy in arena.Battle.Theirs)
        {
            enemy.hitPoint = 1000f;
        }

        rodarur.SimulateTakeAction(rodarur, ActionType.SpecialAbility, 7, 99);
        Assert.Equal(bullets, rodarur.bulletCount);
        // The sum is compared because the test does not fix which enemy the special picks. The
        // check for a single hit then shows that the damage was not split.
        Assert.Equal(3000f - shot, arena.TheirHitPoints().Sum());
        Assert.Single(log.Hits, hit => hit.Change != 0f);
    }

    [Fact]
    public void The_special_finds_the_last_living_enemy_and_none_without_one()
    {
        arena.Teams([UnitName.Rodarur], Taghis);
        var rodarur = arena.Mine<Rodarur>(0);
        foreach (var slot in new[] { 0, 2 })
        {
            arena.Hero(false, slot).hitPoint = 0f;
            arena.Hero(false, slot).isDead = true;
        }

        rodarur.SimulateTakeAction(rodarur, ActionType.SpecialAbility, 11, 1);
        // A full revolver gives 5 × 50 = 250, all of it on the one enemy still alive.
        Assert.Equal([0f, 750f, 0f], arena.TheirHitPoints());
    }

    // His order at level 3 makes each living teammate shoot its own first ability at that level: 100 → 110 → 121.
    [Theory]
    [InlineData(false, 758f, 242f)]
    [InlineData(true, 879f, 121f)]
    public void His_order_makes_every_living_teammate_fire_at_his_level(bool oneDown, float targetAfter, float card)
    {
        arena.Teams([UnitName.Taghi, UnitName.Rodarur, UnitName.Taghi], Taghis);
        var rodarur = arena.Mine<Rodarur>(1);
        // Only the order's level is raised; the Taghis keep level 1 from Teams. The 121 a shot
        // therefore shows that they fire at his level and not at their own.
        rodarur.sec_level = 3;
        if (oneDown)
        {
            arena.Hero(true, 2).hitPoint = 0f;
            arena.Hero(true, 2).isDead = true;
        }

        // Two living Taghis show 2 × 121 = 242 on the card and one shows 121, so the card must
        // leave out the fallen.
        Assert.Equal(card, rodarur.GetHUDDamageInfo(ActionType.SecondAbility)[1]);
        rodarur.SimulateTakeAction(arena.Hero(false, 2), ActionType.SecondAbility, 5, 1);
        Assert.Equal([1000f, 1000f, targetAfter], arena.TheirHitPoints());
        Assert.Equal(5, rodarur.bulletCount);
    }

    [Fact]
    public void His_order_costs_his_teammates_first_abilities_once_and_needs_one_alive()
    {
        arena.Teams([UnitName.Taghi, UnitName.Rodarur, UnitName.Taghi], Taghis);
        var rodarur = arena.Mine<Rodarur>(1);
        // Begun twice on purpose: the cost is his own 3 plus 2 for each teammate, 7, and a second
        // start must not add the 4 again.
        arena.Battle.BeginBattle();
        arena.Battle.BeginBattle();
        Assert.Equal(7, rodarur.GetManaCost(ActionType.SecondAbility));

        foreach (var slot in new[] { 0, 2 })
        {
            arena.Hero(true, slot).hitPoint = 0f;
            arena.Hero(true, slot).isDead = true;
        }

        Assert.Equal(DisableReason.NoTarget, rodarur.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
        // Without teammates only the order loses its target; his own spray does not depend on
        // them.
        Assert.NotEqual(DisableReason.NoTarget, rodarur.IsAbilityEnable(ActionType.FirstAbility, 10, false, false));
    }

    [Fact]
    public void The_bullets_left_travel_in_the_sync_arguments_and_the_menu_shows_a_full_revolver()
    {
        arena.Teams(Rodarurs, Taghis);
        var shooter = arena.Mine<Rodarur>(0);
        shooter.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, 5, 1);
        shooter.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, 5, 2);
        var peer = arena.Mine<Rodarur>(1);
        // Printed and parsed again, so the count crosses as text, the way it would reach another
        // device.
        peer.SyncActorArgs(JSONObject.Parse(shooter.CreateActorArgsSyncPacket().Print()));
        Assert.Equal(3, peer.bulletCount);

        var shown = (Rodarur)HeroRoster.Spawn(UnitName.Rodarur)!;
        // Outside the arena's Spawn nothing hands over the store, so the test does it before
        // MenuInit. The 250 below is the record's 50 for each of five bullets.
        shown.Store = arena.Store;
        shown.MenuInit(1, 1, 1, 1, UnitName.Rodarur, true, 0);
        // There is no battle and no teammate here, so the order's card shows 0.
        Assert.Equal((5, 0f), (shown.bulletCount, shown.GetHUDDamageInfo(ActionType.SecondAbility)[1]));
        Assert.Equal(250f, shown.GetHUDDamageInfo(ActionType.SpecialAbility)[1]);
    }
}
