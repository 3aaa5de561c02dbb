/*
 * Checks the Gambler's card stack, which links his three abilities: the second ability draws kings
 * into StackAB1, a joker moves them to StackSP, and the first ability and the special spend their
 * own stack as extra hits. Draws depend on the seed and on the kings already held, so the helpers
 * search for a seed that gives the wanted outcome instead of naming one. Kings builds up a stack
 * through real draws, and each action takes the next number from actionId. Tests read the stacks,
 * the hits in a HitLog and the numbers shown on the cards.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>The Gambler's rules from a small record: card 100, stack cards 10, 20, 30 (three at most), special 200.</summary>
[Collection("World")]
public sealed class GamblerTests : IDisposable
{
    private const string Record = """
        "Gambler": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "sec_basedamage": [10, 20, 30], "Special_baseDamage": 200}
        """;

    private static readonly UnitName[] Three = [UnitName.Gambler, UnitName.Gambler, UnitName.Gambler];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    /// <summary>
    /// Shared by the helpers and the tests, so that consecutive actions in a case carry different,
    /// rising numbers.
    /// </summary>
    private int actionId = 1;

    public void Dispose() => arena.Dispose();

    private Gambler Me => arena.Mine<Gambler>(0);

    /// <summary>The first seed whose first draw below <paramref name="count"/> is (or is not) 0.</summary>
    private static int Seed(int count, bool zero) =>
        Enumerable.Range(1, 1000).First(seed => (new BattleRandom(seed).Below(count) == 0) == zero);

    private void Draw(int seed) => Me.SimulateTakeAction(Me, ActionType.SecondAbility, seed, actionId++);

    /// <summary>Draws kings until the first-ability stack holds <paramref name="kings"/>.</summary>
    private void Kings(int kings)
    {
        // Tops the stack up and does nothing when it already holds enough. The count must not
        // exceed 3: with three held the draw is below 1, no seed gives anything but 0, and First
        // would throw.
        while (Me.StackAB1 < kings)
        {
            // With s kings held the draw is below 3 − s + 1; any draw but 0 is a king.
            Draw(Me.StackAB1 == 0 ? 5 : Seed(3 - Me.StackAB1 + 1, zero: false));
        }
    }

    // A stacked throw: the card, then stack cards 10, 20, … in order; the stack is spent.
    [Theory]
    [InlineData(0, new[] { 100f })]
    [InlineData(1, new[] { 100f, 10f })]
    [InlineData(2, new[] { 100f, 10f, 20f })]
    public void A_throw_adds_one_card_hit_per_king_and_spends_them(int kings, float[] hits)
    {
        Kings(kings);
        var log = HitLog.On(arena);
        Me.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 5, actionId++);
        // Change is negative for damage, so it is negated to match the card values; comparing the
        // whole sequence also checks the order of the hits.
        Assert.Equal(hits, log.Hits.Select(hit => -hit.Change));
        Assert.Equal(1000f - hits.Sum(), arena.Hero(false, 1).hitPoint);
        Assert.Equal(0, Me.StackAB1);
        // The throw has emptied the stack by now; hadStack still tells whether there were kings to
        // spend.
        Assert.Equal(kings > 0, Me.hadStack);
    }

    [Fact]
    public void Stack_hits_land_a_beat_apart_after_the_heavier_card()
    {
        Kings(2);
        var log = HitLog.On(arena);
        Me.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, 5, actionId++);
        // With kings held, even the first hit, the card of 100, waits for the stack card's flight
        // and the extra stack delay; the cards of 10 and 20 follow 0.25 and 0.5 later.
        float landed = (Me.Proj_Gambler_Card_Stack.FlightTime + Me.Card_Stack_Delay) + Me.fst_DelayTime;
        Assert.Equal([landed, landed + 0.25f, landed + 0.5f], log.Hits.Select(hit => hit.Delay), new FloatNear());
    }

    [Fact]
    public void Without_kings_every_draw_is_a_king()
    {
        foreach (var seed in new[] { 0, 1, 2, 3, 77 })
        {
            // Empties the stack before each seed. Without this the second pass would draw with a
            // king held and could turn up a joker.
            Me.SetEffect(AEnum.AE_GamblerStackAB1, null);
            Draw(seed);
            Assert.Equal(1, Me.StackAB1);
            Assert.False(Me.drewJoker);
        }
    }

    // A joker comes on a draw of 0 while kings are held; at three kings (all card values) it is certain.
    [Fact]
    public void A_joker_moves_every_king_to_the_special_and_a_full_stack_forces_it()
    {
        Kings(3);
        // The seed is picked to miss 0 in a draw below 4, yet the joker still comes: three kings
        // leave a draw below 3 − 3 + 1 = 1, which can only be 0.
        Draw(Seed(4, zero: false));
        Assert.True(Me.drewJoker);
        Assert.Equal((0, 3), (Me.StackAB1, Me.StackSP));

        // Leaves slot 1 as the one possible victim, so the 200 and the three stack cards land
        // together and leave 740.
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 9, actionId++);
        Assert.Equal([0f, 1000f - (200f + 10f + 20f + 30f), 0f], arena.TheirHitPoints());
        Assert.Equal(0, Me.StackSP);
        // The special has spent StackSP, while stackCountSP keeps how many cards it used.
        Assert.Equal(3, Me.stackCountSP);
    }

    [Fact]
    public void A_second_joker_replaces_the_special_stack_instead_of_adding()
    {
        Kings(2);
        // Two kings make the draw below 3 − 2 + 1 = 2, so the seed is searched for that count;
        // after the joker a single king makes it below 3. The searched count must match the kings
        // held or the outcome is no longer sure.
        Draw(Seed(2, zero: true));
        Assert.Equal(2, Me.StackSP);
        Kings(1);
        Draw(Seed(3, zero: true));
        Assert.True(Me.drewJoker);
        // One king replaces the two from the first joker; adding would have given 3.
        Assert.Equal((0, 1), (Me.StackAB1, Me.StackSP));
    }

    [Fact]
    public void Cards_show_the_pending_stack_cards_and_the_next_king()
    {
        Assert.Equal([0f, 100f, 0f], Me.GetHUDDamageInfo(ActionType.FirstAbility));
        Assert.Equal([0f, 10f, 0f], Me.GetHUDDamageInfo(ActionType.SecondAbility));
        Kings(2);
        // 100 plus the pending 10 and 20. The second ability's card shows the value the next king
        // would take, here the third, 30.
        Assert.Equal([0f, 130f, 0f], Me.GetHUDDamageInfo(ActionType.FirstAbility));
        Assert.Equal([0f, 30f, 0f], Me.GetHUDDamageInfo(ActionType.SecondAbility));
        Kings(3);
        // With all three values taken there is no next king and the card stays at 30. The special
        // still shows its bare 200, because these kings have not been moved to its stack.
        Assert.Equal([0f, 30f, 0f], Me.GetHUDDamageInfo(ActionType.SecondAbility));
        Assert.Equal([0f, 200f, 0f], Me.GetHUDDamageInfo(ActionType.SpecialAbility));
    }

    [Fact]
    public void Stack_hits_after_a_killing_card_do_nothing_and_a_special_without_enemies_hits_nobody()
    {
        var victim = arena.Hero(false, 1);
        // The card of 100 kills from 50, so the 10 and 20 behind it meet a dead hero and must not
        // push the hit points below 0.
        victim.hitPoint = 50f;
        Kings(2);
        Me.SimulateTakeAction(victim, ActionType.FirstAbility, 5, actionId++);
        Assert.True(victim.isDead);
        Assert.Equal(0f, victim.hitPoint);

        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        var log = HitLog.On(arena);
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 3, actionId++);
        Assert.Empty(log.Hits);
    }

    [Fact]
    public void Stacks_outlast_turns()
    {
        Kings(2);
        Kings(3);
        // Three kings are held, so the draw is a forced joker whatever the seed: StackSP takes 3,
        // and Kings(1) then refills the other stack with one.
        Draw(5);
        Kings(1);
        // Calls the turn hooks on the hero himself, three of each kind, with neither stack
        // shrinking.
        for (var turn = 2; turn < 8; turn += 2)
        {
            Me.OnMyTurnBegins(turn);
            Me.OnEnemyTurnBegins(turn + 1);
        }

        Assert.Equal((1, 3), (Me.StackAB1, Me.StackSP));
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal, and equal values must share a hash code; a
        /// constant is the plain way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
