/*
 * Plays Bijan's three abilities against three enemies built from the small record and compares
 * damage, delays, mana cost and blocked specials. Both teams are made of Bijans, and the
 * constructor turns the enemy in slot 2 into a woman, because the whip and the lash depend on the
 * target's sex. The lash tests follow a cost that builds up from one action to the next, so the
 * order of the lashes matters.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Bijan's rules from a small record: whip 100 on a man and 60 on a woman, lash 50 costing 3 and changing by 1
/// for 2 turns, rocket 300 in the middle and 150 at the sides, blocking specials for 2 turns.
/// </summary>
[Collection("World")]
public sealed class BijanTests : IDisposable
{
    private const string Record = """
        "Bijan": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage_men": 100, "fst_basedamage_women": 60, "sec_basedamage": 50, "sec_manaChange": 1, "sec_EffectTime": 2,
          "Special_basedamage_mid": 300, "Special_basedamage_side": 150, "Special_EffectTime": 2}
        """;

    private static readonly UnitName[] Three = [UnitName.Bijan, UnitName.Bijan, UnitName.Bijan];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    /// <summary>
    /// Goes up with each action, so repeated actions by the same hero each carry their own number.
    /// </summary>
    private int actionId = 1;

    public BijanTests() => arena.Hero(false, 2).isMan = false;

    public void Dispose() => arena.Dispose();

    private Bijan Me => arena.Mine<Bijan>(0);

    private Actor Man => arena.Hero(false, 1);

    private Actor Woman => arena.Hero(false, 2);

    /// <summary>
    /// Has to be read after a lash: this overload gives the cost the last lash was charged at,
    /// while the one without out parameters already gives the cost of the next.
    /// </summary>
    private int Charged()
    {
        var cost = Me.GetManaCost(ActionType.SecondAbility, out _, out _, out _);
        return cost;
    }

    private void Lash(Actor target) => Me.SimulateTakeAction(target, ActionType.SecondAbility, 5, actionId++);

    [Theory]
    [InlineData(1, 100f, false)]
    [InlineData(2, 60f, true)]
    public void The_whip_hits_a_man_and_a_woman_for_their_own_amounts(int slot, float damage, bool later)
    {
        var log = HitLog.On(arena);
        Me.SimulateTakeAction(arena.Hero(false, slot), ActionType.FirstAbility, 5, actionId++);
        var hit = Assert.Single(log.Hits);
        Assert.Equal(-damage, hit.Change);
        // A hit on a woman lands later by fst_delay_women, on top of the usual delay.
        Assert.Equal(Me.fst_DelayTime + (later ? Me.fst_delay_women : 0f), hit.Delay, 3);
        Assert.Equal(later, Me.isFemale);
    }

    // Each lash: the cost it is charged at, then the cost of the next one. A man raises it, a woman lowers
    // it, repeats add up, and a change that would leave 1 to 10 is dropped.
    [Theory]
    [InlineData("m", new[] { 3 }, new[] { 4 })]
    [InlineData("w", new[] { 3 }, new[] { 2 })]
    [InlineData("mm", new[] { 3, 4 }, new[] { 4, 5 })]
    [InlineData("mw", new[] { 3, 4 }, new[] { 4, 3 })]
    [InlineData("www", new[] { 3, 2, 1 }, new[] { 2, 1, 1 })]
    public void A_lash_is_charged_its_old_cost_and_moves_the_next_one(string targets, int[] charged, int[] next)
    {
        var paid = new List<int>();
        var costs = new List<int>();
        foreach (var who in targets)
        {
            Lash(who == 'm' ? Man : Woman);
            // For "mw" the first lash is charged 3 and raises the next to 4. The second is charged
            // 4 and lowers the next to 3. In "www" the third would bring 1 down to 0, so the cost
            // stays at 1.
            paid.Add(Charged());
            costs.Add(Me.GetManaCost(ActionType.SecondAbility));
        }

        Assert.Equal(charged, paid);
        Assert.Equal(next, costs);
        // The woman loses 50 for each lash aimed at her and nothing for those on the man, so "mm"
        // leaves her at 1000.
        Assert.Equal(1000f - (50f * targets.Count(who => who == 'w')), Woman.hitPoint);
    }

    // The presentation starts the lash's animation after the action, as the game does; "www" ends at the floor.
    [Theory]
    [InlineData("m", new[] { "manaUp" })]
    [InlineData("w", new[] { "manaDown" })]
    [InlineData("www", new[] { "manaDown", "manaDown", "" })]
    public void The_cost_sign_shows_which_way_the_next_lash_went(string targets, string[] signs)
    {
        var shown = new List<string>();
        foreach (var who in targets)
        {
            Lash(who == 'm' ? Man : Woman);
            // The simulated action changes only the model, so the look has to be told by hand that
            // the animation starts. It then shows the sign for the change just made.
            HeroLook.Of(Me)!.AbilityAnimStarting(ActionType.SecondAbility, 0f);
            World.Step(0.05f);
            var sign = World.FindByName("ManaSign")?.GetComponent<SpriteRenderer>()?.Sprite;
            // Compares the sprite with the library's own, and gives an empty string when there is
            // no sign or it is neither of the two.
            shown.Add(new[] { "manaUp", "manaDown" }.FirstOrDefault(name => sign is not null && sign == SpriteLibrary.Get(Bijan.Props, name)) ?? "");
            // Lets the sign run out before the next lash. Otherwise the one from the second lash
            // could still be found after the third, which must show none.
            World.Step(2f);
        }

        Assert.Equal(signs, shown);
    }

    [Fact]
    public void Up_to_ten_and_no_further()
    {
        // From a cost of 3, seven lashes reach 10. The last two would pass it and are dropped.
        for (var i = 0; i < 9; i++)
        {
            Lash(Man);
        }

        Assert.Equal(10, Me.GetManaCost(ActionType.SecondAbility));
    }

    [Fact]
    public void A_change_lasts_its_turns_and_a_repeat_restarts_them()
    {
        Lash(Man);
        // One of the two turns is used up here. The second lash restarts the count, so both
        // changes still hold at turn 4 (3 + 1 + 1 = 5) and end together at turn 6, back at 3.
        Me.OnMyTurnBegins(2);
        Assert.Equal(4, Me.GetManaCost(ActionType.SecondAbility));
        Lash(Man);
        Me.OnMyTurnBegins(4);
        Assert.Equal(5, Me.GetManaCost(ActionType.SecondAbility));
        Me.OnMyTurnBegins(6);
        Assert.Equal(3, Me.GetManaCost(ActionType.SecondAbility));
    }

    // Living enemy number i takes share i of side, middle, side.
    [Theory]
    [InlineData(-1, -1, new[] { 850f, 700f, 850f })]
    [InlineData(0, -1, new[] { 0f, 850f, 700f })]
    [InlineData(0, 1, new[] { 0f, 0f, 850f })]
    public void The_rocket_shares_by_place_in_the_living_line_and_silences_specials(int dead1, int dead2, float[] after)
    {
        // A slot of -1 means nobody, so it is filtered out before the others are killed.
        foreach (var slot in new[] { dead1, dead2 }.Where(slot => slot >= 0))
        {
            arena.Hero(false, slot).Suicide();
        }

        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 5, actionId++);
        // Shares go by place among the living, not by slot. With slot 0 dead, slot 1 takes the
        // side share of 150 and slot 2 the middle 300. A lone survivor is first in line and takes
        // only 150.
        Assert.Equal(after, arena.TheirHitPoints());
        foreach (var enemy in arena.Battle.Theirs.Where(enemy => !enemy.isDead))
        {
            Assert.True(enemy.IsAbilityDisabled(ActionType.SpecialAbility));
            Assert.False(enemy.IsAbilityDisabled(ActionType.FirstAbility));
        }

        Assert.Equal([150f, 300f, 150f], Me.GetHUDDamageInfo(ActionType.SpecialAbility));
    }
}
