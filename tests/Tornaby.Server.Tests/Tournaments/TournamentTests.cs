/*
 * Plays tournaments as a device does, by listing, entering, fighting bots and claiming over the
 * player's link. Change first gives the player the heroes and gems a case needs; Ask sends a
 * request and awaits its ack, and BotBattle carries one battle through to its result. The tests
 * then compare the answers with the stored profile, and two of them sign in again to see what of a
 * run was kept.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Tests.Tournaments;

/// <summary>
/// Tournaments against the stored state and the shipped rotation: one run at a time, the entry paid once, battles
/// against a bot counted on the stored run, and the gold of its wins paid once.
/// </summary>
public sealed class TournamentTests() : SignedUpServerTests("device-tour")
{
    [Fact]
    public async Task A_free_first_entry_counts_bot_battles_on_the_stored_run_and_its_gold_by_wins_is_paid_once()
    {
        // The 25 gems must outlast the free entry and then pay the 10 of the second one, which
        // leaves 15.
        Change(state => state with { Gem = 25, Heroes = [.. Enumerable.Range(0, 6).Select(StoredHero.New)] });
        var list = await Ask("getTournamentList");
        var items = list["tournamentList"]!.AsArray();
        // An id is a name, a dash and a rest that is not compared here; the later steps pick
        // tournaments by their place in this list.
        Assert.Equal(["harbour", "lantern", "lighthouse"], items.Select(item => item!["tournamentId"]!.GetValue<string>().Split('-')[0]));
        var harbour = items[0]!["tournamentId"]!.GetValue<string>();
        var lantern = items[1]!["tournamentId"]!.GetValue<string>();
        Assert.True((bool)items[0]!["firstTimeFree"]!);

        var entered = await Ask("enterTournament", new JsonObject { ["tournamentId"] = harbour });
        Assert.True(Ok(entered));
        Assert.Equal(25, (int)entered["gem"]!);
        var active = entered["tournamentList"]!["tournamentList"]![0]!;
        Assert.Equal((harbour, true, false, 4), (active["tournamentId"]!.GetValue<string>(), (bool)active["isActive"]!, (bool)active["firstTimeFree"]!, (int)active["playLimit"]!));

        // One run at a time, and nothing is paid for a refusal; an id the rotation never made is refused too.
        foreach (var id in new[] { lantern, "harbour-1", "nothing" })
        {
            // The three ids cover different cases: a listed tournament while another run is
            // active, a known name with a wrong rest, and a name that is not listed.
            Assert.False(Ok(await Ask("enterTournament", new JsonObject { ["tournamentId"] = id })));
        }

        // A run still open cannot be claimed.
        Assert.False(Ok(await Ask("claimTournamentReward")));
        // Two wins, three losses and a 0, which counts as neither; the third loss ends the run, so
        // the list shows 2 and 3 afterwards.
        foreach (var win in new[] { 1, 1, -1, 0, -1, -1 })
        {
            await BotBattle(win);
        }

        // The run is over: no further tournament battle is searched for it.
        var late = await Ask("startbattle", new JsonObject { ["isTournament"] = true, ["isWar"] = false });
        Assert.False(Ok(late));

        var over = (await Ask("getTournamentList"))["tournamentList"]![0]!;
        Assert.Equal((2, 3), ((int)over["winCount"]!, (int)over["looseCount"]!));

        // Read before the claim and compared after the new sign-in: the claim hands the gold over
        // as a reward entry and leaves the stored gold as it was.
        var gold = Stored().Gold;
        var claim = await Ask("claimTournamentReward");
        Assert.True(Ok(claim));
        var entries = claim["rewardCollection"]![0]!["entries"]!.AsArray();
        // Two wins are worth 120, in an entry of type 1, the gold.
        Assert.Equal((1, 120), ((int)entries[0]!["rewardType"]!, (int)entries[0]!["amount"]!));
        Assert.False(Ok(await Ask("claimTournamentReward")));

        // After a new sign-in the saved run is offered again for gems and the reward waits in the player's documents.
        await SignInAgainAsync();
        var again = (await Ask("getTournamentList"))["tournamentList"]![0]!;
        Assert.Equal((harbour, false, false, 2, 10), (again["tournamentId"]!.GetValue<string>(), (bool)again["isActive"]!, (bool)again["firstTimeFree"]!, (int)again["savedWinCount"]!, (int)again["gemCost"]!));
        Assert.Equal(gold, Stored().Gold);
        var resumed = await Ask("enterTournament", new JsonObject { ["tournamentId"] = harbour });
        Assert.Equal((true, 15), (Ok(resumed), (int)resumed["gem"]!));
        // The second entry goes on from the two saved wins instead of from 0.
        Assert.Equal(2, (int)resumed["tournamentList"]!["tournamentList"]![0]!["winCount"]!);
    }

    [Fact]
    public async Task A_subscriber_is_paid_half_again_of_the_gold_of_his_wins()
    {
        Change(state => state with { Heroes = [.. Enumerable.Range(0, 6).Select(StoredHero.New)], Subscription = new StoredSubscription(0, double.MaxValue) });
        var harbour = (await Ask("getTournamentList"))["tournamentList"]![0]!["tournamentId"]!.GetValue<string>();
        Assert.True(Ok(await Ask("enterTournament", new JsonObject { ["tournamentId"] = harbour })));
        foreach (var win in new[] { 1, 1, -1, -1, -1 })
        {
            await BotBattle(win);
        }

        var entries = (await Ask("claimTournamentReward"))["rewardCollection"]![0]!["entries"]!.AsArray();
        // The two wins that pay 120 without a subscription pay 120 × 1.5 = 180 here.
        Assert.Equal((1, 180), ((int)entries[0]!["rewardType"]!, (int)entries[0]!["amount"]!));
    }

    [Fact]
    public async Task An_entry_needs_five_heroes_and_the_gems_of_a_paid_tournament()
    {
        // Four heroes are one too few, and 29 gems one short of the second tournament's 30. The
        // first tournament is free to enter at first, so its refusal below comes from the heroes.
        Change(state => state with { Gem = 29, Heroes = [.. Enumerable.Range(0, 4).Select(StoredHero.New)] });
        var items = (await Ask("getTournamentList"))["tournamentList"]!.AsArray();
        var harbour = items[0]!["tournamentId"]!.GetValue<string>();
        var lantern = items[1]!["tournamentId"]!.GetValue<string>();
        Assert.False(Ok(await Ask("enterTournament", new JsonObject { ["tournamentId"] = harbour })));

        Change(state => state with { Heroes = [.. Enumerable.Range(0, 5).Select(StoredHero.New)] });
        // With five heroes the gems are all that is missing; the refusal reports the 29 still
        // there.
        var poor = await Ask("enterTournament", new JsonObject { ["tournamentId"] = lantern });
        Assert.Equal((false, 29), (Ok(poor), (int)poor["gem"]!));
        Change(state => state with { Gem = 30 });
        Assert.True(Ok(await Ask("enterTournament", new JsonObject { ["tournamentId"] = lantern })));
        // The entry took all 30 gems.
        Assert.Equal(0, Stored().Gem);
    }

    [Fact]
    public async Task A_death_draft_run_keeps_the_heroes_it_lost_from_the_rooms_results_and_its_deck_may_not_hold_them()
    {
        // The deck's order matters below: its slots hold heroes 0, 1 and 2, and both the healths
        // and the refused slot are matched to it.
        Change(state => state with { Gem = 20, Deck = [0, 1, 2], Heroes = [.. Enumerable.Range(0, 6).Select(StoredHero.New)] });
        var draft = (await Ask("getTournamentList"))["tournamentList"]![2]!;
        // The third tournament is the death draft, told by its battle mode of 6.
        Assert.Equal(6, (int)draft["battleMode"]!);
        Assert.Empty(draft["deadHeroes"]!.AsArray());
        Assert.True(Ok(await Ask("enterTournament", new JsonObject { ["tournamentId"] = draft["tournamentId"]!.GetValue<string>() })));

        // A win in which the first hero fell: the bot's checks tell who.
        await BotBattle(1, new JsonObject { ["index"] = 0, ["PLS"] = 3, ["ES"] = 1, ["sync"] = new JsonObject { ["healths"] = new JsonArray(0, 120, 300, 0, 0, 0) } });
        // The first three healths belong to the deck's slots: 0 for hero 0, who fell, then 120 and
        // 300 for heroes 1 and 2, who live. The zeros after them add nobody to the player's dead.
        var afterWin = Dead(await Ask("getTournamentList"));
        Assert.Equal([0], afterWin);

        // He may not play again: the deck is refused at his slot; another hero in his place is taken.
        var refused = await Ask("startbattle", new JsonObject { ["isTournament"] = true, ["isWar"] = false });
        Assert.Equal((false, 0, true), (Ok(refused), (int)refused["deckIndexProblem"]!, (bool)refused["fallenHero"]!));
        // This goes out without an ack; the next startbattle follows on the same link and is
        // judged by the new deck, with hero 4 in slot 0.
        await Link.EmitAsync("changedeck", new JsonObject { ["deck"] = new JsonArray(4, 1, 2), ["skins"] = new JsonObject() });

        // Given up, the battle costs the whole team, as the device shows it; a loss without a fall costs nothing.
        await BotBattle(-1, surrender: true);
        var afterLoss = Dead(await Ask("getTournamentList"));
        // The fallen are kept in the order they were lost: hero 0 from the win, then the
        // surrendered deck of 4, 1 and 2.
        Assert.Equal([0, 4, 1, 2], afterLoss);
        await SignInAgainAsync();
        // The draft was third in the first list, but as the active run it now stands first.
        var again = (await Ask("getTournamentList"))["tournamentList"]![0]!;
        Assert.Equal((true, 1, 1), ((bool)again["isActive"]!, (int)again["winCount"]!, (int)again["looseCount"]!));
        // Dead expects a whole list, so the item is wrapped in one; it is cloned because a JSON
        // node can have just one parent.
        Assert.Equal([0, 4, 1, 2], Dead(new JsonObject { ["tournamentList"] = new JsonArray(again.DeepClone()) }));
    }

    /// <summary>
    /// Needs an active run in the list: First throws when there is none.
    /// </summary>
    private static int[] Dead(JsonObject list) =>
        [.. list["tournamentList"]!.AsArray().First(item => (bool)item!["isActive"]!)!["deadHeroes"]!.AsArray().Select(hero => (int)hero!)];

    /// <summary>
    /// Plays one battle of the active run, where win is the winstat reported: 1 for a win, -1 for a
    /// loss. A check is sent before the result so that the server can tell who fell, and a
    /// surrender also goes ahead of it. The run must be open and the deck free of fallen heroes, or
    /// the start is refused and the assertion fails.
    /// </summary>
    private async Task BotBattle(int win, JsonObject? check = null, bool surrender = false)
    {
        var ask = await Link.EmitAsync("startbattle", new JsonObject { ["isTournament"] = true, ["isWar"] = false }, ack: true);
        Assert.True(Ok(await Link.ExpectAckAsync(ask)));

        // The bot comes after the wait of a search the server has begun.
        await Barrier();
        // Time moves by hand here, so no bot would come without this step. It has to follow
        // Barrier: moved before the search had begun, the clock would not count towards its wait.
        Server.Clock.Advance(TimeSpan.FromSeconds(3));
        var join = (await Link.ExpectEventAsync("joinroom"))!;
        Assert.True((bool)join["isTournament"]!);
        await Link.EmitAsync("arenaloaded");
        if (check is not null)
        {
            await Link.EmitAsync("synccheck", check);
        }

        if (surrender)
        {
            await Link.EmitAsync("surrender");
        }

        await Link.EmitAsync("botwin", new JsonObject { ["winstat"] = win });
        // Waiting for the result means the battle has been counted by the time the caller asks for
        // the list or starts another.
        await Link.ExpectEventAsync("battleresult");
        await Link.EmitAsync("leaveroom");
    }

    /// <summary>
    /// An answer whose ok is missing or null counts as a refusal; an ok that is not a boolean
    /// throws.
    /// </summary>
    private static bool Ok(JsonObject answer) => answer["ok"] is JsonValue ok && ok.GetValue<bool>();

    /// <summary>
    /// EmitAsync returns the id under which the ack is awaited; without a payload an empty object
    /// is sent.
    /// </summary>
    private async Task<JsonObject> Ask(string name, JsonObject? payload = null) => await Link.ExpectAckAsync(await Link.EmitAsync(name, payload ?? new JsonObject(), ack: true));
}
