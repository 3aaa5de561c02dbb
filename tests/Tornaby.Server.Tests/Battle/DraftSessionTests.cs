/*
 * Tests the draft logic alone: a DraftSession is given its mode, rules, owned heroes, a draw
 * function and a callback that records what it sends to the seats. Time is a plain number of
 * seconds passed to Start, EndTurn and Tick, so a turn ends either by its owner's EndTurn or by a
 * Tick late enough. The tests read the state back from the latest "startDraftTurn" of a seat, from
 * the "rivalBan" and "rivalPick" pushes, and from FinalDecks once IsOver is true.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Battle;

namespace Tornaby.Server.Tests.Battle;

public sealed class DraftSessionTests
{
    /// <summary>
    /// Shared by the sessions a test creates, in the order sent; xUnit builds a new instance of the
    /// class per test case, so it starts empty.
    /// </summary>
    private readonly List<(int Seat, string Name, JsonObject Data)> pushes = [];

    [Fact]
    public void The_owner_bans_then_picks_the_last_choice_of_a_turn_counts_and_stale_or_foreign_choices_are_dropped()
    {
        var draft = Session("NormalDraft");
        draft.Start(0);
        Assert.Equal("ban", Turn(0)["draftAction"]!.GetValue<string>());
        Assert.True(Turn(0)["isTurnOwner"]!.GetValue<bool>());
        Assert.False(Turn(1)["isTurnOwner"]!.GetValue<bool>());

        // Two choices that must vanish: seat 1 does not own turn 1, and seat 0 names turn 2 while
        // turn 1 is running.
        draft.Choose(1, true, 4, 1, 0);
        draft.Choose(0, true, 4, 2, 0);
        Assert.DoesNotContain(pushes, p => p.Name == "rivalBan");
        draft.Choose(0, true, 4, 1, 0);
        Assert.Equal("[4]", pushes.Last(p => p.Name == "rivalBan" && p.Seat == 1).Data["rivalBan"]!.ToJsonString());

        draft.EndTurn(0, 1, 1);
        draft.EndTurn(1, 2, 2);
        Assert.Equal(3, draft.TurnNo);
        // Hero 4 was banned in turn 1 and is not among the owned heroes either, so this pick
        // brings no push.
        draft.Choose(0, false, 4, 3, 0);
        Assert.DoesNotContain(pushes, p => p.Name == "rivalPick");

        // A second pick in the same turn empties the first slot and takes its own.
        draft.Choose(0, false, 1, 3, 0);
        draft.Choose(0, false, 2, 3, 1);
        var deck = pushes.Last(p => p.Name == "rivalPick").Data["rivalDeck"]!.AsArray();
        // Hero 1 went to slot 0 and hero 2 to slot 1 within turn 3; only the later choice remains,
        // giving -1, 2, -1.
        Assert.Equal([-1, 2, -1], deck.Select(h => h!["heroId"]!.GetValue<int>()));
        // The level comes from the owner's entry for the hero, which Session sets to 7.
        Assert.Equal(7, deck[1]!["heroLvl"]!.GetValue<int>());
    }

    [Theory]
    [InlineData("NormalDraft", true)]
    [InlineData("StrictDraft", false)]
    public void A_hero_the_opponent_picked_is_free_to_pick_except_in_the_strict_draft(string mode, bool allowed)
    {
        var draft = Session(mode);
        draft.Start(0);
        draft.Choose(0, true, 3, 1, 0);
        draft.EndTurn(0, 1, 0);
        draft.Choose(1, true, 5, 2, 0);
        draft.EndTurn(1, 2, 0);
        draft.Choose(0, false, 1, 3, 0);
        draft.EndTurn(0, 3, 0);
        // Clears what the earlier turns sent, so that only the choice of turn 4 is judged.
        pushes.Clear();
        draft.Choose(1, false, 1, 4, 0);
        Assert.Equal(allowed, pushes.Any(p => p.Name == "rivalPick"));
    }

    [Fact]
    public void A_turn_that_runs_out_bans_a_hero_of_the_opponent_or_picks_an_own_one_for_its_owner()
    {
        var draft = Session("NormalDraft");
        draft.Start(0);
        // The ban turn began at 0 and has run out by 16.6; the pick turn below begins at 17 and
        // has run out by 38.6.
        draft.Tick(15 + 1.6);
        Assert.Equal(2, draft.TurnNo);
        // The counter's first draw is 0, which lands on hero 1, the first of the opponent's owned
        // heroes.
        Assert.Equal("[1]", Turn(1)["rivalBan"]!.ToJsonString());
        draft.EndTurn(1, 2, 17);
        draft.Tick(17 + 20 + 1.6);
        Assert.Equal(4, draft.TurnNo);
        // Hero 1 is banned, so the server's pick for seat 0 must be one of the three owned heroes
        // left.
        Assert.Contains(Turn(1)["rivalDeck"]![0]!["heroId"]!.GetValue<int>(), new[] { 2, 3, 5 });
    }

    [Theory]
    [InlineData("NormalDraft")]
    [InlineData("StrictDraft")]
    public void A_player_whose_own_heroes_were_all_banned_still_plays_three_he_owns(string mode)
    {
        // Three heroes each, and bans on all of them: nothing he owns is allowed, yet his deck is his own.
        var owned = new Dictionary<int, JsonObject>();
        foreach (var id in new[] { 0, 1, 2 })
        {
            owned[id] = new JsonObject { ["heroId"] = id, ["heroLvl"] = 4, ["ab1Lvl"] = 1, ["ab2Lvl"] = 1, ["spLvl"] = 1 };
        }

        var next = 0;
        var draft = new DraftSession(mode, new DraftRules(), [owned, new Dictionary<int, JsonObject>(owned)], bound => next++ % bound, (seat, name, data) => pushes.Add((seat, name, data)));
        draft.Start(0);
        // Read as bans[turn - 1]: a strict draft has four ban turns and reaches all four entries,
        // a normal draft reads the first two.
        var bans = new[] { 0, 1, 2, 0 };
        // Ten turns cover the longer case, four bans and six picks; IsOver stops the shorter one
        // after eight. No pick is chosen, so ending a pick turn leaves the choice to the server.
        for (var turn = 1; turn <= 10 && !draft.IsOver; turn++)
        {
            var seat = (bool)Turn(0)["isTurnOwner"]! ? 0 : 1;
            if (Turn(0)["draftAction"]!.GetValue<string>() == "ban")
            {
                draft.Choose(seat, true, bans[turn - 1], turn, 0);
            }

            draft.EndTurn(seat, turn, turn);
        }

        Assert.True(draft.IsOver);
        foreach (var deck in draft.FinalDecks)
        {
            // Sorted first, because the slot a hero lands in is not part of the rule.
            Assert.Equal([0, 1, 2], Heroes(deck).Order());
            Assert.All(deck, hero => Assert.Equal(4, hero!["heroLvl"]!.GetValue<int>()));
        }
    }

    [Fact]
    public void The_enemy_draft_gives_each_side_the_heroes_the_other_picked_and_never_sends_a_false_end_flag()
    {
        var draft = Session("EnemyDraft");
        draft.Start(0);
        for (var turn = 1; turn <= 8; turn++)
        {
            // Seat 0 owns turns 1, 3, 6 and 7, and seat 1 owns 2, 4, 5 and 8: a ban each, then
            // picks in the order 0, 1, 1, 0, 0, 1.
            var owner = draft.TurnNo is 1 or 3 or 6 or 7 ? 0 : 1;
            if (turn > 2)
            {
                // The hero id is 10 + turn, so each pick can be traced to its turn, and it goes
                // into the owner's first empty slot. These ids are not owned, yet this mode takes
                // them.
                draft.Choose(owner, false, 10 + turn, turn, Array.IndexOf(Mine(owner), -1));
            }

            draft.EndTurn(owner, turn, turn);
        }

        Assert.True(draft.IsOver);
        // Seat 1 picked in turns 4, 5 and 8, and its heroes 14, 15 and 18 end up with seat 0; the
        // picks of turns 3, 6 and 7 go the other way.
        Assert.Equal([14, 15, 18], Heroes(draft.FinalDecks[0]).Order());
        Assert.Equal([13, 16, 17], Heroes(draft.FinalDecks[1]).Order());
        Assert.True(Turn(0)["endDraft"]!.GetValue<bool>());
        // The last two pushes are the closing ones, one for each seat. In the others the key must
        // be missing altogether, not present as false.
        Assert.All(pushes.Where(p => p.Name == "startDraftTurn").SkipLast(2), p => Assert.False(p.Data.ContainsKey("endDraft")));
    }

    [Fact]
    public void The_random_mode_deals_both_decks_at_once_and_the_random_draft_offers_only_its_owner_a_selection()
    {
        var random = Session("Random");
        random.Start(0);
        Assert.True(random.IsOver);
        Assert.All(random.FinalDecks, deck => Assert.Equal(3, Heroes(deck).Distinct().Count()));
        Assert.Equal(2, pushes.Count(p => p.Name == "startDraftTurn" && p.Data.ContainsKey("endDraft")));

        // The random draft below records into the same list, so the pushes of the first session
        // must go.
        pushes.Clear();
        var draft = Session("RandomDraft");
        draft.Start(0);
        var offer = Turn(0)["mySelection"]!.AsArray().Select(id => id!.GetValue<int>()).ToArray();
        Assert.Equal(3, offer.Length);
        Assert.False(Turn(1).ContainsKey("mySelection"));
        // Three ids are offered, so a free one is found among 0 to 3 at the latest.
        var outside = Enumerable.Range(0, 35).First(id => !offer.Contains(id));
        draft.Choose(0, false, outside, 1, 0);
        Assert.DoesNotContain(pushes, p => p.Name == "rivalPick");
        draft.Choose(0, false, offer[1], 1, 0);
        Assert.Contains(pushes, p => p.Name == "rivalPick");
    }

    [Theory]
    [InlineData("NormalDraft", 1)]
    [InlineData("EnemyDraft", 1)]
    [InlineData("StrictDraft", 2)]
    [InlineData("DeathDraft", 2)]
    public void Each_side_bans_in_turn_as_often_as_the_mode_has_ban_slots_and_every_ban_stays(string mode, int slots)
    {
        var draft = Session(mode);
        draft.Start(0);
        for (var turn = 1; turn <= 2 * slots; turn++)
        {
            // Odd turns belong to seat 0 and even turns to seat 1.
            var owner = (turn - 1) % 2;
            Assert.Equal("ban", Turn(owner)["draftAction"]!.GetValue<string>());
            Assert.True(Turn(owner)["isTurnOwner"]!.GetValue<bool>());
            Assert.Equal(slots, Turn(owner)["myBan"]!.AsArray().Count);

            // The screen fills the last free ban slot first.
            draft.Choose(owner, true, 20 + turn, turn, slots - 1 - ((turn - 1) / 2));
            draft.EndTurn(owner, turn, turn);
        }

        Assert.Equal("pick", Turn(0)["draftAction"]!.GetValue<string>());
        // Seat 0 bans 20 + turn on odd turns. Two slots give [23, 21] for it and, one higher, [24,
        // 22] for seat 1; one slot gives [21] and [22].
        var expected = Enumerable.Range(0, slots).Select(slot => 20 + 1 + (2 * (slots - 1 - slot))).ToArray();
        Assert.Equal(expected, Turn(0)["myBan"]!.AsArray().Select(id => id!.GetValue<int>()));
        Assert.Equal(expected.Select(id => id + 1), Turn(0)["rivalBan"]!.AsArray().Select(id => id!.GetValue<int>()));
    }

    [Fact]
    public void Neither_side_may_ban_a_boosted_hero_but_either_may_pick_it()
    {
        var owned = new Dictionary<int, JsonObject> { [2] = new() { ["heroId"] = 2 }, [5] = new() { ["heroId"] = 5 } };
        var draft = new DraftSession("NormalDraft", new DraftRules(), [owned, owned], _ => 0, (seat, name, data) => pushes.Add((seat, name, data)), [2, 5]);
        draft.Start(0);
        draft.Choose(0, true, 5, 1, 0);
        draft.Choose(0, true, 2, 1, 0);
        Assert.DoesNotContain(pushes, p => p.Name == "rivalBan");
        // Same seat, turn and slot as the two refused bans, so only the hero makes the difference.
        draft.Choose(0, true, 7, 1, 0);
        Assert.Contains(pushes, p => p.Name == "rivalBan");
        draft.EndTurn(0, 1, 1);
        draft.EndTurn(1, 2, 2);
        draft.Choose(0, false, 5, 3, 0);
        Assert.Contains(pushes, p => p.Name == "rivalPick");
    }

    [Fact]
    public void In_a_death_draft_the_heroes_a_seats_run_lost_are_never_its_own_by_hand_by_the_clock_or_at_the_end()
    {
        // Only heroes 0 to 6 exist and nobody owns any; seat 0 has lost 0, 1 and 2, which leaves
        // it 3 to 6. The draw is always 0, the first candidate, so a lost hero left among the
        // candidates would soon show up.
        var draft = new DraftSession("DeathDraft", new DraftRules { HeroCount = 7 }, [[], []], _ => 0, (seat, name, data) => pushes.Add((seat, name, data)), dead: [[0, 1, 2], []]);
        draft.Start(0);
        var now = 0.0;
        var tried = 0;
        while (!draft.IsOver)
        {
            var turn = Turn(0);
            if ((bool)turn["isTurnOwner"]! && turn["draftAction"]!.GetValue<string>() == "pick")
            {
                // The turn was read before this clearing, and the Tick below sends a new one
                // before Turn(0) is asked again.
                pushes.Clear();
                for (var slot = 0; slot < 3; slot++)
                {
                    // Tries each slot, so that a refusal cannot be down to one slot being taken.
                    draft.Choose(0, false, 1, turn["turnNo"]!.GetValue<int>(), slot);
                }

                Assert.DoesNotContain(pushes, p => p.Name == "rivalPick");
                tried++;
            }

            now += 60;
            draft.Tick(now);
        }

        // The clock banned and picked for both; the seat that lost 0 to 2 got none of them.
        Assert.True(tried > 0);
        Assert.DoesNotContain(Heroes(draft.FinalDecks[0]), hero => hero <= 2);
    }

    /// <summary>A rejoining device's turn reads as the plain turn did with "reconnectInDraft" added last, while the picks run and after.</summary>
    [Fact]
    public void A_rejoin_s_turn_is_the_plain_turn_with_its_mark_last()
    {
        var draft = Session("RandomDraft");
        draft.Start(0);
        foreach (var seat in (int[])[0, 1])
        {
            var plain = draft.Payload(seat, 3.5);
            // JsonObject keeps insertion order, so the mark lands last and the string comparison
            // checks the order of the fields as well as their values.
            plain["reconnectInDraft"] = true;
            Assert.Equal(plain.ToJsonString(), draft.Payload(seat, 3.5, rejoin: true).ToJsonString());
        }

        // The bound of 100 keeps a draft that never ends from hanging the test run.
        for (var turn = 1; !draft.IsOver && turn < 100; turn++)
        {
            draft.Tick(1000 * turn);
        }

        Assert.True(draft.IsOver);

        var ended = draft.Payload(1, 0);
        ended["reconnectInDraft"] = true;
        Assert.Equal(ended.ToJsonString(), draft.Payload(1, 0, rejoin: true).ToJsonString());
        Assert.EndsWith("\"endDraft\":true,\"reconnectInDraft\":true}", ended.ToJsonString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Gives both seats the heroes 1, 2, 3 and 5, and replaces chance with a counter: draws run 0,
    /// 1, 2 and so on, reduced by the bound, so runs repeat exactly.
    /// </summary>
    private DraftSession Session(string mode)
    {
        var owned = new Dictionary<int, JsonObject>();
        foreach (var id in new[] { 1, 2, 3, 5 })
        {
            owned[id] = new JsonObject { ["heroId"] = id, ["heroLvl"] = 7, ["ab1Lvl"] = 2, ["ab2Lvl"] = 2, ["spLvl"] = 2 };
        }

        var next = 0;
        return new DraftSession(mode, new DraftRules(), [owned, new Dictionary<int, JsonObject>(owned)], bound => next++ % bound, (seat, name, data) => pushes.Add((seat, name, data)));
    }

    /// <summary>
    /// Throws if the seat has had no turn yet, so Start must come first.
    /// </summary>
    private JsonObject Turn(int seat) => pushes.Last(p => p.Seat == seat && p.Name == "startDraftTurn").Data;

    /// <summary>
    /// The deck as of the seat's latest turn push, with -1 for an empty slot; picks made since then
    /// are not in it.
    /// </summary>
    private int[] Mine(int seat) => [.. Turn(seat)["myDeck"]!.AsArray().Select(h => h!["heroId"]!.GetValue<int>())];

    private static IEnumerable<int> Heroes(JsonArray deck) => deck.Select(h => h!["heroId"]!.GetValue<int>());
}
