/*
 * Checks Davood's splash throws, his delayed dynamite, his costly leap and the weapon he holds
 * next. Tests that depend on a weapon set activeWeapon themselves, because each throw picks a new
 * one from its seed. Dynamite tests plant on turn 1 and then drive the battle with BeginTurn, as
 * the explosion comes at the start of a later turn of his own side. Health, the targets'
 * DynamiteEffectHolder and the card amounts are read back afterwards. Each test case gets its own
 * arena through xUnit's fresh instance.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Davood's rules from a small record: throws of 100 (grenade 0.5/0.25/0.15, cocktail 0.7/0.15/0), dynamite
/// of 200 (0.9/0.05/0), a leap of 100. The record's dynamite time (5) is never applied: it is two turns.
/// </summary>
[Collection("World")]
public sealed class DavoodTests : IDisposable
{
    private const string Record = """
        "Davood": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_cocktalePercents": [0.7, 0.15, 0, 0], "fst_geranadePercents": [0.5, 0.25, 0.15, 0],
          "sec_basedamage": 200, "sec_dynamitePercents": [0.9, 0.05, 0, 0], "sec_DynamiteEffectTime": 5, "Special_basedamage": 100}
        """;

    private static readonly UnitName[] Three = [UnitName.Davood, UnitName.Davood, UnitName.Davood];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Davood Davood => arena.Mine<Davood>(0);

    private Actor Enemy(int slot) => arena.Hero(false, slot);

    /// <summary>
    /// Sets the dead state directly, without a hit or Suicide. Both members are needed, as zero
    /// health alone does not set isDead here.
    /// </summary>
    private static void Kill(Actor hero)
    {
        hero.hitPoint = 0f;
        hero.isDead = true;
    }

    // The weapon in hand decides the shares by distance; a share of 0 is no hit at all.
    [Theory]
    [InlineData(true, 1, new[] { 975f, 950f, 975f })]
    [InlineData(true, 0, new[] { 950f, 975f, 985f })]
    [InlineData(false, 1, new[] { 985f, 930f, 985f })]
    [InlineData(false, 0, new[] { 930f, 985f, 1000f })]
    public void The_throw_splashes_by_distance_with_the_weapon_in_hand(bool grenade, int slot, float[] after)
    {
        // The share's index is the distance in slots from the target. A grenade on slot 0 takes
        // 50, 25 and 15, while a cocktail there takes 70 and 15 and plans no hit at distance 2.
        Davood.activeWeapon = grenade ? Davood.fst_grenade : Davood.fst_cocktail;
        var log = HitLog.On(arena);
        Davood.SimulateTakeAction(Enemy(slot), ActionType.FirstAbility, 5, 1);
        Assert.Equal(after, arena.TheirHitPoints());
        Assert.Equal(after.Count(hp => hp < 1000f), log.Hits.Count);
    }

    [Fact]
    public void The_next_weapon_comes_from_the_last_seed_and_a_resync_restores_its_first_draw()
    {
        // Three Davoods share the work: one draws on past the last seed, peer follows him and is
        // then resynced, and alone makes a single throw. The ten throws take at most 70 each from
        // enemy 1, so he stays alive throughout.
        var alone = arena.Mine<Davood>(1);
        var peer = arena.Mine<Davood>(2);
        foreach (var seed in new[] { 7, 12, 0, 31 })
        {
            Davood.SimulateTakeAction(Enemy(1), ActionType.FirstAbility, seed, 1);
            peer.SimulateTakeAction(Enemy(1), ActionType.FirstAbility, seed, 1);
            // Each Davood owns his own weapon objects, so the match is by kind: peer must hold his
            // own grenade when the other holds his.
            Assert.Same(Davood.activeWeapon == Davood.fst_grenade ? peer.fst_grenade : peer.fst_cocktail, peer.activeWeapon);
        }

        // A seed of 0 draws on from the generator; a resync starts the generator again from the last seed.
        Davood.SimulateTakeAction(Enemy(1), ActionType.FirstAbility, 0, 2);
        alone.SimulateTakeAction(Enemy(1), ActionType.FirstAbility, 31, 2);
        peer.SyncActorArgs(JSONObject.Parse(Davood.CreateActorArgsSyncPacket().Print()));
        // The 0 thrown last is not kept as a seed, so 31 is what travels. The restored peer
        // therefore matches alone, whose only throw used 31, whatever the sender has drawn since.
        Assert.Equal((31, alone.GrenadeInHand), (peer.fst_seed, peer.GrenadeInHand));
    }

    [Fact]
    public void Dynamite_explodes_at_the_start_of_his_sides_second_turn_on_whoever_still_lives()
    {
        Davood.SimulateTakeAction(Enemy(0), ActionType.SecondAbility, 5, 1);
        // With slot 0 chosen, distances 0 and 1 have shares of 0.9 and 0.05. The share of 0 at
        // distance 2 plants nothing, and the holder there is never created.
        Assert.Equal(2, Enemy(0).DynamiteEffectHolder!.Count + Enemy(1).DynamiteEffectHolder!.Count);
        Assert.Null(Enemy(2).DynamiteEffectHolder);
        arena.Battle.BeginTurn(false, 2);
        arena.Battle.BeginTurn(true, 3);
        Assert.Equal([1000f, 1000f, 1000f], arena.TheirHitPoints());
        arena.Battle.BeginTurn(true, 5);
        // The explosion takes 200 × 0.9 = 180 and 200 × 0.05 = 10. Turn 5 is his side's second
        // start after planting on turn 1, in spite of the 5 turns in the record.
        Assert.Equal([820f, 990f, 1000f], arena.TheirHitPoints());
        Assert.Empty(Enemy(0).DynamiteEffectHolder!);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 490f)]
    public void Dynamite_on_a_hero_who_died_does_nothing_unless_he_is_revived_first(bool revived, float after)
    {
        Davood.SimulateTakeAction(Enemy(0), ActionType.SecondAbility, 5, 1);
        Kill(Enemy(1));
        if (revived)
        {
            Enemy(1).Revive(500f, 0f);
        }

        arena.Battle.BeginTurn(true, 3);
        arena.Battle.BeginTurn(true, 5);
        // The charge stays on the body and looks at its bearer only when it explodes. Revived with
        // 500, he loses the neighbour's 10 and has 490.
        Assert.Equal(after, Enemy(1).hitPoint);
    }

    [Fact]
    public void Dynamite_sticks_to_the_dead_too()
    {
        Kill(Enemy(1));
        Davood.SimulateTakeAction(Enemy(0), ActionType.SecondAbility, 5, 1);
        Assert.Single(Enemy(1).DynamiteEffectHolder!);
        // The body is given the neighbour's share, 200 × 0.05 = 10, as a living hero would be.
        Assert.Equal(10f, ((AE_Dynamite)Enemy(1).DynamiteEffectHolder![0]).damage);
    }

    [Theory]
    [InlineData(1000f, 950f)]
    [InlineData(30f, 0f)]
    public void The_leap_hits_every_living_enemy_and_costs_him_half(float before, float after)
    {
        Kill(Enemy(2));
        Davood.hitPoint = before;
        Davood.SimulateTakeAction(Davood, ActionType.SpecialAbility, 5, 1);
        Assert.Equal([900f, 900f, 0f], arena.TheirHitPoints());
        // The cost is half the base damage, 50, and not half his health. From 30 it stops at 0
        // instead of going below.
        Assert.Equal(after, Davood.hitPoint);
    }

    [Fact]
    public void Cards_show_the_weapon_in_hand_and_a_menu_shows_the_cocktail()
    {
        Davood.activeWeapon = Davood.fst_grenade;
        // The middle figure is the chosen target's and the outer two are for a neighbour at
        // distance 1.
        Assert.Equal([25f, 50f, 25f], Davood.GetHUDDamageInfo(ActionType.FirstAbility));
        Assert.Equal([10f, 180f, 10f], Davood.GetHUDDamageInfo(ActionType.SecondAbility));

        // This one is spawned outside the battle and set up by MenuInit, with the arena's Store
        // assigned beforehand. No weapon is chosen for him, and his card shows the cocktail
        // shares.
        var shown = (Davood)HeroRoster.Spawn(UnitName.Davood)!;
        shown.Store = arena.Store;
        shown.MenuInit(1, 1, 1, 1, UnitName.Davood, true, 0);
        Assert.Equal([15f, 70f, 15f], shown.GetHUDDamageInfo(ActionType.FirstAbility).Select(amount => MathF.Round(amount, 3)));
    }
}
