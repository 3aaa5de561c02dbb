/*
 * Plays the hero draft through DraftFixture: a test feeds in the server's turns, taps hero heads,
 * and checks the slots, the heads and the exact messages sent. The server's turn carries both
 * decks and the bans, so a choice made in one turn comes back in a later one and is locked there.
 * Time passes by stepping frames, 60 to a second, which is how the countdown tests reach the alert
 * and the end of a turn. Each test builds its own fixture, because the mode must be set before the
 * draft starts.
 */
using Tornaby.Client.Battle.Draft;
using Tornaby.Client.GameData;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle.Draft;

[Collection("World")]
public sealed class DraftModeManagerTests
{
    /// <summary>
    /// Three pick slots with nothing chosen; -1 marks a free slot.
    /// </summary>
    private static readonly int[] Empty = [-1, -1, -1];

    [Fact]
    public void A_ban_goes_out_at_once_and_a_second_pick_in_the_same_turn_replaces_the_first_locally_and_on_the_wire()
    {
        using var draft = new DraftFixture(BattleMode.NormalDraft);
        draft.Turn(1, "ban", true, Empty, Empty);
        Assert.Equal(DraftState.MyBan, draft.Draft.draftState);
        draft.Head((UnitName)7).HeadSelected();
        Assert.Equal(["""{"heroId":7,"turnNo":1,"deckIndex":0}"""], draft.Sent("ban"));

        // The server's next turn brings the ban back as myBan, and this is what marks the head as
        // banned.
        draft.Turn(2, "ban", false, Empty, Empty, myBan: 7);
        Assert.True(draft.Head((UnitName)7).isBaned);
        draft.Turn(3, "pick", true, Empty, Empty, myBan: 7);
        draft.Head((UnitName)1).HeadSelected();
        draft.Head((UnitName)2).HeadSelected();
        // Both picks are sent, but they share slot 0: hero 2 takes hero 1's place there and slot 1
        // stays free at -1.
        Assert.Equal(2, draft.Sent("pick").Count);
        Assert.Equal(-1, draft.Draft.draftDeck[1].unitIndex);
        Assert.Equal(2, draft.Draft.draftDeck[0].unitIndex);

        // The banned head stays grey in a later pick turn, and the hero the player does not own too.
        Assert.False(draft.Head((UnitName)7).isEnable);
        // The fixture's player owns heroes 0 to 4, so 20 is not his.
        Assert.False(draft.Head((UnitName)20).isEnable);
        draft.Draft.OnEndTurnClicked();
        Assert.Single(draft.Sent("endDraftTurn"));
        Assert.Equal(DraftState.Changing, draft.Draft.draftState);
    }

    // The line comes a moment after the lock, in the locked hero's own voice.
    [Fact]
    public void A_hero_locked_into_a_pick_slot_speaks_its_own_line()
    {
        using var draft = new DraftFixture(BattleMode.NormalDraft);
        draft.Turn(1, "pick", true, Empty, Empty);
        // Hero 4 appears in the opponent's first slot, which locks it and sets off the voice.
        draft.Turn(2, "pick", false, Empty, [4, -1, -1]);
        // Eighteen steps of 0.1 seconds, 1.8 in all, cover the delay before the line.
        for (var i = 0; i < 18; i++)
        {
            World.Step(0.1f);
        }

        Assert.Contains(World.FindAll<AudioSource>(), source => source.Clip?.Name == "heroes/" + (UnitName)4 + "_voice");
    }

    // Beside the list the boosted hero has a head of its own, whose tap picks the hero's list head; without a boost it stays hidden.
    [Fact]
    public void The_boosted_heros_own_head_picks_it_and_is_gone_without_a_boost()
    {
        using var draft = new DraftFixture(BattleMode.NormalDraft);
        // The fixture starts its draft without a boosted hero.
        Assert.False(draft.Draft.View.BoostedHead!.Object.ActiveSelf);

        draft.Level.boostedHero = new Client.Battle.DeckHero { heroId = 3, heroLvl = 4, ab1Lvl = 3, ab2Lvl = 3, spLvl = 2 };
        // The draft is started a second time because the fixture had already started it before the
        // boost was set.
        draft.Level.MT_OnStartDraft();
        var boosted = draft.Draft.View.BoostedHead!;
        Assert.True(boosted.Object.ActiveSelf);
        Assert.Same(draft.Head((UnitName)3), boosted.button);
        Assert.Equal(Math.Clamp(draft.Draft.Power((UnitName)3), 0f, 1f), boosted.progressBar.Value);

        draft.Turn(1, "pick", true, Empty, Empty);
        boosted.OnBoostedHeroClick();
        // The message is the same as for a tap in the list, slot and turn included.
        Assert.Equal(["""{"heroId":3,"turnNo":1,"deckIndex":0}"""], draft.Sent("pick"));
    }

    [Fact]
    public void An_opponent_who_drops_during_the_picks_is_waited_for_and_not_left()
    {
        using var draft = new DraftFixture(BattleMode.NormalDraft);
        var left = 0;
        // Counts departures instead of leaving, so the test can show that none happens.
        draft.Level.LeaveBattle = () => left++;
        draft.Turn(1, "ban", false, Empty, Empty);

        draft.Level.MT_OnEnemyDisconnected();
        Assert.Equal((0, true), (left, draft.Level.isEnemyDisconnected));
        Assert.Empty(draft.Sent("leaveroom"));
    }

    [Fact]
    public void A_strict_draft_shows_two_ban_slots_a_side_fills_the_last_free_one_and_keeps_the_boosted_heroes_from_bans()
    {
        using var draft = new DraftFixture(BattleMode.StrictDraft);
        draft.Level.boostedHero = new Client.Battle.DeckHero { heroId = 3, heroLvl = 2 };
        draft.Level.enemyBoostedHero = new Client.Battle.DeckHero { heroId = 9, heroLvl = 2 };
        draft.Level.MT_OnStartDraft();
        // In order: own ban slots, the opponent's, and the views of both.
        Assert.Equal([2, 2, 2, 2], new[] { draft.Draft.banDeck.Length, draft.Draft.enemyBanDeck.Length, draft.Draft.View.OwnBans.Count, draft.Draft.View.EnemyBans.Count });

        // Uses BanTurn because the fixture's Turn can give just one ban a side.
        BanTurn(draft, 1, "[-1,-1]", "[-1,-1]");
        // Hero 3 is the player's boosted hero and 9 the opponent's; neither may be banned, so no
        // message goes out.
        draft.Head((UnitName)3).SelectHeadIfPossible();
        draft.Head((UnitName)9).SelectHeadIfPossible();
        Assert.Empty(draft.Sent("ban"));
        Assert.False(draft.Head((UnitName)3).isEnable);
        draft.Head((UnitName)7).HeadSelected();
        // Slots fill from the back: with both free, the ban takes index 1.
        Assert.Equal(["""{"heroId":7,"turnNo":1,"deckIndex":1}"""], draft.Sent("ban"));

        // The server confirms hero 7 in slot 1, which locks it, so the next ban goes to index 0.
        BanTurn(draft, 3, "[-1,7]", "[-1,11]");
        Assert.True(draft.Draft.banDeck[1].isLocked);
        draft.Head((UnitName)8).HeadSelected();
        Assert.Equal("""{"heroId":8,"turnNo":3,"deckIndex":0}""", draft.Sent("ban")[^1]);
        Assert.Equal(11, draft.Draft.enemyBanDeck[1].unitIndex);
    }

    [Theory]
    [InlineData(BattleMode.NormalDraft, true)]
    [InlineData(BattleMode.StrictDraft, false)]
    public void A_hero_the_opponent_picked_stays_open_to_pick_except_in_the_strict_draft(BattleMode mode, bool open)
    {
        using var draft = new DraftFixture(mode);
        draft.Turn(3, "pick", false, Empty, [1, -1, -1]);
        draft.Turn(4, "pick", true, Empty, [1, -1, -1]);
        Assert.True(draft.Head((UnitName)1).isEnemyPicked);
        // The player owns hero 1, so it is the opponent's pick and the mode that decide whether
        // the head stays open.
        Assert.Equal(open, draft.Head((UnitName)1).isEnable);
    }

    [Fact]
    public void End_turn_without_a_choice_only_shows_the_toast_but_a_turn_that_runs_out_ends_all_the_same()
    {
        using var draft = new DraftFixture(BattleMode.NormalDraft);
        draft.Turn(3, "pick", true, Empty, Empty, duration: 6f);
        draft.Draft.OnEndTurnClicked();
        Assert.Empty(draft.Sent("endDraftTurn"));
        Assert.Contains(draft.Show.Calls, c => c.Contains("toast", StringComparison.Ordinal));

        // 4.9 seconds left: the alert shows instead of the number.
        Frames.Step(68);
        Assert.True(draft.Draft.isAlert);
        Assert.Equal("", draft.Draft.View.Timer.Value);
        // Five more seconds take the clock past the end of the 6-second turn, and the turn ends
        // although nothing was chosen.
        Frames.Step(300);
        Assert.Equal(["""{"turnNo":3}"""], draft.Sent("endDraftTurn"));
        Assert.False(draft.Draft.isAlert);
    }

    [Theory]
    [InlineData("ban", "DRAFT_TIME_UP_BAN")]
    [InlineData("pick", "DRAFT_TIME_UP_PICK")]
    public void A_turn_the_servers_clock_ended_first_tells_the_player_that_the_time_chose_unless_he_had_chosen(string action, string key)
    {
        using var draft = new DraftFixture(BattleMode.NormalDraft);
        // Counts anew at each call over the whole test, so the expected totals run 1, 2, 2.
        var told = () => draft.Show.Calls.Count(c => c.Contains(Tornaby.Client.Kit.Texts.Get(key), StringComparison.Ordinal));
        draft.Turn(3, action, true, Empty, Empty, duration: 20f);
        // Just a fraction of the 20 seconds passes, so it is the server's next turn that ends this
        // one, not the player's clock.
        Frames.Step(10);
        draft.Turn(4, "pick", false, Empty, Empty);
        Assert.Equal(1, told());

        // His own clock ending the turn tells him once; the server's next turn then adds nothing.
        draft.Turn(5, action, true, Empty, Empty, duration: 1f);
        // 1.5 seconds outlast the 1-second turn, so the player's own clock ends it first.
        Frames.Step(90);
        draft.Turn(6, "pick", false, Empty, Empty);
        Assert.Equal(2, told());

        // Nor does a rejoin in the middle of his turn.
        draft.Turn(7, action, true, Empty, Empty, duration: 20f);
        draft.Turn(8, "pick", false, Empty, Empty, extra: ",\"reconnectInDraft\":true");
        Assert.Equal(2, told());
    }

    [Fact]
    public void The_opponents_turn_counts_down_in_numbers_and_a_new_turn_clears_an_alert()
    {
        using var draft = new DraftFixture(BattleMode.NormalDraft);
        draft.Turn(3, "pick", true, Empty, Empty, duration: 5f);
        Frames.Step(10);
        // With 5 seconds to the turn, the alert is on almost from the start.
        Assert.True(draft.Draft.isAlert);
        draft.Turn(4, "pick", false, Empty, Empty, duration: 5f);
        Frames.Step(6);
        Assert.False(draft.Draft.isAlert);
        // About 4.9 seconds are left and the number shows 5, where the player's own turn would
        // show the alert.
        Assert.Equal("5", draft.Draft.View.Timer.Value);
    }

    [Fact]
    public void Rejoining_locks_the_choices_so_far_without_flourishes_and_the_final_decks_reach_the_spawn()
    {
        using var draft = new DraftFixture(BattleMode.NormalDraft);
        // The player returns in turn 5 with one pick of his own, two of the opponent's and a ban
        // on each side, all in one message.
        draft.Turn(5, "pick", true, [1, -1, -1], [3, 4, -1], myBan: 7, rivalBan: 8, extra: ""","reconnectInDraft":true""");
        Assert.True(draft.Draft.draftDeck[0].isLocked && draft.Draft.enemyBanDeck[0].isLocked);
        // No pick animation may play for choices made before the rejoin.
        Assert.Equal("", draft.Draft.PickAnimation);
        Assert.True(draft.Head((UnitName)8).isBaned);

        draft.Turn(9, "pick", false, [1, 2, 0], [3, 4, 5], myBan: 7, rivalBan: 8, extra: ""","endDraft":true""");
        Assert.Equal(DraftState.Ending, draft.Draft.draftState);
        // Five and a half seconds let the ending run through to the spawn.
        Frames.Step(60 * 5 + 30);
        // These three are the heroes of the player's final deck, ids 1, 2 and 0.
        Assert.Equal(3, draft.Level.ourUnitsToSpawn.Count(u => u.unitName is UnitName.Shahin or UnitName.Shaboon or UnitName.Changiz));
        Assert.Single(draft.Link.Sent, sent => sent.Event == "readybegin");
    }

    /// <summary>
    /// A ban turn of the player's with free pick slots. The bans are given as JSON arrays, so a
    /// side can have two entries, as the strict draft needs.
    /// </summary>
    private static void BanTurn(DraftFixture draft, int turnNo, string myBan, string rivalBan)
    {
        draft.Level.MT_OnStartDraftTurn(JSONObject.Parse($$"""
            {"turnNo":{{turnNo}},"turnDuration":15,"draftAction":"ban","isTurnOwner":true,
             "myDeck":[{"heroId":-1},{"heroId":-1},{"heroId":-1}],"rivalDeck":[{"heroId":-1},{"heroId":-1},{"heroId":-1}],
             "myBan":{{myBan}},"rivalBan":{{rivalBan}}}
            """));
        Frames.Step(1);
    }
}
