/*
 * Checks Samurai's counted head strikes, his self-paid heal, his sacrificial special and the
 * syncing of his counts. The tests act with the Samurai in slot 0 of an arena with three on each
 * side, then read health, hit delays or card numbers. Blow counts are kept per enemy slot and
 * build up over successive actions, so the order of the blows decides the outcome. Tests that
 * change Info or kill enemies do so before the action, because the result depends on both.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Samurai's rules from a small record: blow 100, every third on one enemy slot a head strike at 0.375 of it;
/// heal 2 × 100 paid with 100 of his own; a special of 300 split over the living enemies.
/// </summary>
[Collection("World")]
public sealed class SamuraiTests : IDisposable
{
    private const string Record = """
        "Samurai": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_damagePercent": 0.375, "fst_HeadShotTriggerNumber": 3, "sec_basedamage": 100,
          "sec_healMultiplier": 2, "Special_basedamage": 300}
        """;

    private static readonly UnitName[] Three = [UnitName.Samurai, UnitName.Samurai, UnitName.Samurai];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Samurai Samurai => arena.Mine<Samurai>(0);

    // Blows on the listed enemy slots, in turn; H marks a head strike. Each slot counts on its own.
    [Theory]
    [InlineData(3, new[] { 1, 1, 0, 1, 1 }, "--- H-")]
    [InlineData(0, new[] { 1, 1, 1, 1 }, "----")]
    [InlineData(1, new[] { 2, 0 }, "HH")]
    public void Every_so_many_blows_on_one_slot_the_blow_is_a_head_strike(int every, int[] slots, string expected)
    {
        // Replaces the record's 3 before the first blow. With 3, slot 1 reaches counts 1 and 2,
        // the blow on slot 0 leaves that alone, the next blow on slot 1 is the head strike, and
        // the last one counts from 1 again. With 0 no blow qualifies, with 1 every blow does.
        Samurai.Info.fst_HeadShotTriggerNumber = every;
        var shown = "";
        foreach (var slot in slots)
        {
            Samurai.SimulateTakeAction(arena.Hero(false, slot), ActionType.FirstAbility, 5, 1);
            // The flag describes the latest blow, so it has to be read before the next action
            // overwrites it.
            shown += Samurai.doHeadShotAnim ? "H" : "-";
        }

        // The space in the expected text only sets the head strike apart for the reader; it stands
        // for no blow.
        Assert.Equal(expected.Replace(" ", "", StringComparison.Ordinal), shown);
    }

    [Fact]
    public void A_head_strike_lands_later_for_its_share_and_starts_the_count_again()
    {
        var log = HitLog.On(arena);
        for (var blow = 0; blow < 3; blow++)
        {
            Samurai.SimulateTakeAction(arena.Hero(false, 2), ActionType.FirstAbility, 5, blow);
        }

        // 37.5 reaches the bar rounded, half to even.
        Assert.Equal([-100f, -100f, -38f], log.Hits.Select(hit => hit.Change));
        Assert.Equal(Samurai.fst_DelayTime + Samurai.fst_HeadShotExtraDelayTime, log.Hits[2].Delay, 3);
        // The third blow on slot 2 resets that slot's count to 0 instead of leaving it at 3.
        Assert.Equal([0, 0, 0], Samurai.fst_HeadShotTriggerCount);
        Assert.Equal(SamuraiLook.Headshot, HeroLook.Of(Samurai)!.AbilityTrigger(ActionType.FirstAbility));
    }

    [Fact]
    public void The_heal_is_paid_with_his_own_health()
    {
        var ally = arena.Hero(true, 1);
        // Lowered to 500 so that the heal of 200 fits under the maximum of 1000; at full health it
        // could not be seen.
        ally.hitPoint = 500f;
        var log = HitLog.On(arena);
        Samurai.SimulateTakeAction(ally, ActionType.SecondAbility, 5, 1);
        Assert.Equal((700f, 900f), (ally.hitPoint, Samurai.hitPoint));
        Assert.All(log.Hits, hit => Assert.Equal(Samurai.sec_DelayTime, hit.Delay, 3));
        // Cost first, heal second: these places do not follow the hero slots, unlike the special's
        // card.
        Assert.Equal([100f, 200f, 0f], Samurai.GetHUDDamageInfo(ActionType.SecondAbility));
    }

    // 300 over three is 100 each, over two 150, over one all of it; 100 over three rounds to 33.
    [Theory]
    [InlineData(300f, new int[0], new[] { 900f, 900f, 900f })]
    [InlineData(300f, new[] { 0 }, new[] { 0f, 850f, 850f })]
    [InlineData(300f, new[] { 0, 2 }, new[] { 0f, 700f, 0f })]
    [InlineData(100f, new int[0], new[] { 967f, 967f, 967f })]
    public void The_special_splits_its_damage_over_the_living_enemies_and_he_falls(float total, int[] dead, float[] after)
    {
        Samurai.Info.Special_basedamage = total;
        foreach (var slot in dead)
        {
            arena.Hero(false, slot).Suicide();
        }

        // Attached after the deaths above, so nothing they report can mix with the special's hits.
        var log = HitLog.On(arena);
        Samurai.SimulateTakeAction(Samurai, ActionType.SpecialAbility, 5, 1);
        Assert.True(Samurai.isDead);
        Assert.True(Samurai.specialGrave);
        Assert.Equal(after, arena.TheirHitPoints());
        // Limited to the enemy side, because his own fall belongs to the same action and is not
        // held to this delay.
        Assert.All(log.Hits.Where(hit => hit.Hero.StartsWith("theirs", StringComparison.Ordinal)), hit => Assert.Equal(Samurai.special_DelayTime + Samurai.Special_damageDelayTime, hit.Delay, 3));
    }

    [Fact]
    public void The_special_card_shows_each_living_enemys_share()
    {
        Assert.Equal([100f, 100f, 100f], Samurai.GetHUDDamageInfo(ActionType.SpecialAbility));
        arena.Hero(false, 1).Suicide();
        // The dead enemy's place stays in the array as 0, and the 300 is divided again by the two
        // still alive.
        Assert.Equal([150f, 0f, 150f], Samurai.GetHUDDamageInfo(ActionType.SpecialAbility));
    }

    [Fact]
    public void The_counts_ride_in_the_sync_arguments_as_text()
    {
        Samurai.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 5, 1);
        Samurai.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 5, 2);
        Samurai.SimulateTakeAction(arena.Hero(false, 2), ActionType.FirstAbility, 5, 3);
        var args = Samurai.CreateActorArgsSyncPacket();
        // All three counts travel as one string in the first argument, in slot order. Two blows on
        // slot 1 and one on slot 2 stay below the trigger of 3, so none has been reset.
        Assert.Equal("[0,2,1]", args[0].AsString);
        var other = arena.Mine<Samurai>(1);
        other.SyncActorArgs(args);
        Assert.Equal([0, 2, 1], other.fst_HeadShotTriggerCount);
    }
}
