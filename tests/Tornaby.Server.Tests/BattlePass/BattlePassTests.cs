/*
 * Plays a signed-up account through the battle pass over its live link and checks both the answers
 * and the stored state. A test usually shapes the account first with Change and the running season
 * with Season, which write to storage, then sends requests through Claim, HistoryCard or Ask.
 * Moving the server clock opens later steps or ends the season; signing in again then brings the
 * new season and what the old one left. Payment is checked against stored gold, gems and cards, so
 * that a refused or repeated request is seen to pay nothing.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Tests.BattlePass;

/// <summary>
/// The season against the stored state on the test clock (season 2 of "storm", twelve and a half days in): claims in
/// track order behind the hats and the day gate, once a step; skips for gems; the ticket; the bank and the history of
/// an ended season, each paid once.
/// </summary>
public sealed class BattlePassTests() : SignedUpServerTests("device-bp")
{
    [Fact]
    public async Task Claims_go_in_track_order_once_a_step_within_the_hats_the_day_gate_and_the_pass_and_a_skip_buys_a_step()
    {
        var pass = Login["profile"]!["BattlePass"]!;
        // In seconds: 1,080,000 is 12.5 days gone and 1,339,200 is 15.5 days left, together a
        // season of 28 days. The other tests count their days from this point.
        Assert.Equal(("storm-2", 1_080_000, 1_339_200), (pass["battlePassId"]!.GetValue<string>(), (int)pass["elapsedTime"]!, (int)pass["remainingTime"]!));
        // Round balances make the later sums exact: gold starts at 0, so what is stored afterwards
        // came from claimed steps.
        Change(state => state with { Gem = 100, Gold = 0 });

        // Step 0 is free and reached with no hats; a repeat, a later step, the pass track and a step without hats are refused.
        Assert.True(Ok(await Claim(0, normal: true)));
        foreach (var (index, normal) in new[] { (0, true), (2, true), (0, false), (1, true) })
        {
            var refused = await Claim(index, normal);
            Assert.False(Ok(refused));
            // A refusal still carries the season, and its last claimed step must have stayed at 0.
            Assert.Equal(0, (int)refused["BattlePass"]!["lastClaimedNormalRewardIndex"]!);
        }

        // Step 0 paid its 100 gold once; the four refused claims added nothing.
        Assert.Equal(100, Stored().Gold);

        // A skip buys step 1's hats for gems; the answer carries the new balance and season.
        var skip = await Ask("skipBattlePassLevel");
        Assert.True(Ok(skip));
        // The skip took 40 of the 100 gems and raised the hats from 0 to 10, which is what step 1
        // needs.
        Assert.Equal((60, 10), ((int)skip["gem"]!, (int)skip["BattlePass"]!["gainedHatCount"]!));
        Assert.True(Ok(await Claim(1, normal: true)));
        // Step 1 adds another 100 gold, and claiming it costs no gems.
        Assert.Equal((200, 60), (Stored().Gold, Stored().Gem));

        var again = (await SignInAgainAsync())["profile"]!["BattlePass"]!;
        // The two tracks keep separate positions: the free one stands at step 1, while -1 says
        // that nothing was claimed on the pass track.
        Assert.Equal((1, -1, 10), ((int)again["lastClaimedNormalRewardIndex"]!, (int)again["lastClaimedBattlePassRewardIndex"]!, (int)again["gainedHatCount"]!));
    }

    [Fact]
    public async Task The_day_gate_holds_a_reached_step_until_its_day_and_then_no_skip_is_sold()
    {
        // At ten hats a step, 290 hats reach step 29, so a refusal here comes from the day and not
        // from missing hats. LastNormal 12 makes step 13 the next in order.
        Season(pass => pass with { Hats = 290, LastNormal = 12 });
        Change(state => state with { Gem = 100 });
        var hero = Stored().Heroes[0].HeroId;

        // Twelve and a half days in, steps up to 13 are open; step 14 waits for its day, and hats cannot be bought past it.
        Assert.True(Ok(await Claim(13, normal: true)));
        var early = await Claim(14, normal: true, hero);
        // The message is compared as well, which ties the refusal to the step and not to the hero
        // sent along.
        Assert.Equal((false, "that step cannot be claimed now"), (Ok(early), early["message"]!.GetValue<string>()));
        Assert.False(Ok(await Ask("skipBattlePassLevel")));
        Assert.Equal(100, Stored().Gem);

        // 13.5 days in, step 14 is open, and the very claim refused above goes through.
        Server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Ok(await Claim(14, normal: true, hero)));
    }

    [Fact]
    public async Task A_ticket_opens_the_pass_track_once_and_a_ability_card_goes_to_the_hero_chosen()
    {
        // Two tickets, so that the second activation fails because the pass is already open and
        // not for want of a ticket. One must be left over.
        Change(state => state with { Inventory = new StoredInventory().Add(Tools.CorvelPassTicket, 2) });
        // 30 hats reach step 3, and with step 1 claimed last the free track's next step is 2, the
        // one with the ability cards.
        Season(pass => pass with { Hats = 30, LastNormal = 1 });
        await Link.EmitAsync("ActivateBattlePassWithTicket");
        Assert.True((bool)(await Link.ExpectEventAsync("activateBattlePassResponse"))!["activated"]!);
        await Link.EmitAsync("ActivateBattlePassWithTicket");
        Assert.False((bool)(await Link.ExpectEventAsync("activateBattlePassResponse"))!["activated"]!);
        Assert.Equal(1, Stored().Inventory[Tools.CorvelPassTicket]);

        // The pass track starts from its own step 0, although the free track is already past it.
        Assert.True(Ok(await Claim(0, normal: false)));
        var hero = Stored().Heroes[0].HeroId;
        // Refused for the hero alone: the next claim of the same step with an owned hero succeeds,
        // so a refusal does not use the step up.
        Assert.False(Ok(await Claim(2, normal: true, hero: 33)));
        var cards = await Claim(2, normal: true, hero: hero);
        Assert.True(Ok(cards));
        Assert.Equal((2, hero), ((int)cards["BattlePass"]!["claimedCards"]![0]!["index"]!, (int)cards["BattlePass"]!["claimedCards"]![0]!["heroId"]!));
        Assert.True((bool)(await SignInAgainAsync())["profile"]!["BattlePass"]!["hasBattlePass"]!);
    }

    [Fact]
    public async Task An_ended_season_leaves_its_bank_and_its_unclaimed_steps_each_paid_once_and_the_next_season_begins()
    {
        // Leaves steps 28 and 29 open on both tracks, with all hats reached and 12 extra hats for
        // the bank.
        Season(pass => pass with { Hats = 290, Extra = 12, HasPass = true, LastNormal = 27, LastPass = 27 });
        // 12.5 days plus 16 is 28.5, half a day past the end of the 28-day season, so the next
        // sign-in finds storm-3 running.
        Server.Clock.Advance(TimeSpan.FromDays(16));
        var login = await SignInAgainAsync();
        Assert.Equal("storm-3", login["profile"]!["BattlePass"]!["battlePassId"]!.GetValue<string>());
        var bank = login["profile"]!["BattlePassClaimableBanks"]![0]!;
        Assert.Equal(("storm-2", 700), (bank["battlePassId"]!.GetValue<string>(), (int)bank["goldAmount"]!));

        var gold = Stored().Gold;
        Assert.True(Ok(await Ask("claimBattlePassBankGoldReward", new JsonObject { ["battlePassId"] = "storm-2" })));
        // The same request again must fail, and the gold below may have grown by 700 only once.
        Assert.False(Ok(await Ask("claimBattlePassBankGoldReward", new JsonObject { ["battlePassId"] = "storm-2" })));
        Assert.Equal(gold + 700, Stored().Gold);
        // With the bank paid out, the profile leaves the list out or null instead of sending it
        // empty.
        Assert.Null((await SignInAgainAsync())["profile"]!["BattlePassClaimableBanks"]);

        // The hash tells the server which history the device already holds. "none" matches no real
        // one, so the full list comes back.
        var history = await Ask("GetBattlePassHistory", new JsonObject { ["lastHash"] = "none" });
        var season = history["battlePassHistoryItems"]![0]!;
        Assert.Equal(("storm-2", true), (season["battlePassId"]!.GetValue<string>(), (bool)season["hasClaimableRewards"]!));
        // The id counts seasons from 0 and the shown name from 1, so storm-2 is called "Storm 3".
        Assert.Equal(("Storm 3", true), (season["name"]!.GetValue<string>(), season["text"]!.GetValue<string>().StartsWith("The caravan", StringComparison.Ordinal)));

        // The names and the story come in the language the device signed in with.
        Server.Server.Context.Database.Run(data => data.Command("UPDATE accounts SET language = 'fa' WHERE uid = $uid", ("$uid", Uid)).ExecuteNonQuery());
        // The hash sent is that of the earlier answer. The list still comes in full, because the
        // change of language makes that hash out of date.
        var persian = (await Ask("GetBattlePassHistory", new JsonObject { ["lastHash"] = history["hash"]!.DeepClone() }))["battlePassHistoryItems"]![0]!;
        Assert.Equal(("طوفان 3", true), (persian["name"]!.GetValue<string>(), persian["text"]!.GetValue<string>().StartsWith("کاروان", StringComparison.Ordinal)));
        history = await Ask("GetBattlePassHistory", new JsonObject { ["lastHash"] = "none" });
        // With the current hash the answer is just "same", and no list needs to be read.
        Assert.Equal("same", (await Ask("GetBattlePassHistory", new JsonObject { ["lastHash"] = history["hash"]!.DeepClone() }))["hash"]!.GetValue<string>());

        // Steps 28 and 29 of both tracks were left: step 28's gold and gems and step 29's chest come as a reward document.
        var claim = await Ask("ClaimBattlePassHistoryRewards", new JsonObject { ["battlePassId"] = "storm-2" });
        var entries = claim["rewardCollection"]![0]!["entries"]!.AsArray();
        // Pairs of reward type and amount: 1 is gold, 0 gems and 2 a chest. The amounts of both
        // tracks are merged into one entry per currency.
        Assert.Equal([(1, 650), (0, 66), (2, 1)], entries.Select(e => ((int)e!["rewardType"]!, (int)e["amount"]!)));

        // Step 29's ability cards wait for the player's pick: asked again, the season lists only them.
        var again = await Ask("ClaimBattlePassHistoryRewards", new JsonObject { ["battlePassId"] = "storm-2" });
        // The request still succeeds since a card step is pending, but the reward document is not
        // handed out a second time.
        Assert.Equal((true, null), (Ok(again), again["rewardCollection"]));
        Assert.Equal([(29, true)], again["cardRewards"]!.AsArray().Select(step => ((int)step!["rewardIndex"]!, (bool)step["normalReward"]!)));
        // The season stays marked as claimable as long as the card step waits for its hero.
        Assert.True((bool)(await Ask("GetBattlePassHistory", new JsonObject { ["lastHash"] = "none" }))["battlePassHistoryItems"]![0]!["hasClaimableRewards"]!);
    }

    [Fact]
    public async Task An_ended_seasons_ability_card_step_goes_once_to_a_hero_it_may_go_to_and_forged_claims_pay_nothing()
    {
        // Hats for step 23, the free track claimed to 20: 21 and 22 leave gold, 23 ability cards; 26 was never reached.
        Season(pass => pass with { Hats = 230, LastNormal = 20 });
        // Again 28.5 days in, so that season 2 is over and its leftovers move to the history.
        Server.Clock.Advance(TimeSpan.FromDays(16));
        await SignInAgainAsync();
        var hero = Stored().Heroes[0].HeroId;
        var owned = Stored().Heroes.Select(h => h.HeroId).ToHashSet();
        // The lowest id from 0 to 39 that the account does not own; First throws should it own
        // them all.
        var stranger = Enumerable.Range(0, 40).First(id => !owned.Contains(id));
        var claim = await Ask("ClaimBattlePassHistoryRewards", new JsonObject { ["battlePassId"] = "storm-2" });
        // Steps 21 and 22 together, as a single gold entry of 1050.
        Assert.Equal(1050, (int)claim["rewardCollection"]![0]!["entries"]![0]!["amount"]!);
        Assert.Equal([(23, true)], claim["cardRewards"]!.AsArray().Select(step => ((int)step!["rewardIndex"]!, (bool)step["normalReward"]!)));

        // The running season, a step that is no card, one claimed in its season, one never reached, the pass track
        // not held, and a hero the random cards may not go to: each refused, nothing paid.
        var cards = HeldCards();
        foreach (var (id, index, normal, chosen) in new[]
        {
            ("storm-3", 23, true, hero), ("storm-2", 22, true, hero), ("storm-2", 20, true, hero), ("storm-2", 26, true, hero),
            ("storm-2", 23, false, hero), ("storm-2", 23, true, stranger),
        })
        {
            // Each case differs from the valid claim, storm-2 step 23 on the free track for an
            // owned hero, in season, step, track or hero.
            Assert.False(Ok(await HistoryCard(id, index, normal, chosen)));
        }

        // Compared once after all six refusals, over the cards of all heroes, so a payment to the
        // wrong hero would show as well.
        Assert.Equal(cards, HeldCards());
        var heroCards = Stored().Heroes.Single(h => h.HeroId == hero).Ab1.Cards;
        Assert.True(Ok(await HistoryCard("storm-2", 23, normal: true, hero)));
        // The total and the chosen hero's Ab1 both grow by 28, which proves that the whole step
        // went to that one place.
        Assert.Equal((cards + 28, heroCards + 28), (HeldCards(), Stored().Heroes.Single(h => h.HeroId == hero).Ab1.Cards));

        // Once: a second claim, before or after signing in again, pays nothing, and the season has nothing left.
        Assert.False(Ok(await HistoryCard("storm-2", 23, normal: true, hero)));
        // With the card step picked too, nothing is owed and the request itself is refused, unlike
        // the case where cards were still waiting.
        Assert.False(Ok(await Ask("ClaimBattlePassHistoryRewards", new JsonObject { ["battlePassId"] = "storm-2" })));
        await SignInAgainAsync();
        Assert.False(Ok(await HistoryCard("storm-2", 23, normal: true, hero)));
        Assert.Equal(cards + 28, HeldCards());
        Assert.False((bool)(await Ask("GetBattlePassHistory", new JsonObject { ["lastHash"] = "none" }))["battlePassHistoryItems"]![0]!["hasClaimableRewards"]!);
    }

    /// <summary>
    /// Sends the four values unchecked, so that a test can also forge a claim with them.
    /// </summary>
    private Task<JsonObject> HistoryCard(string id, int index, bool normal, int hero) => Ask(
        "ClaimBattlePassHistoryCard", new JsonObject { ["battlePassId"] = id, ["rewardIndex"] = index, ["normalReward"] = normal, ["heroId"] = hero });

    [Fact]
    public async Task An_ended_seasons_unclaimed_chests_come_with_its_gold_and_gems_and_each_is_opened_once()
    {
        // The free track still owes steps 28 and 29, the pass track 24 to 29.
        Season(pass => pass with { Hats = 290, HasPass = true, LastNormal = 27, LastPass = 23 });
        Server.Clock.Advance(TimeSpan.FromDays(16));
        await SignInAgainAsync();

        // Steps 24 and 29 of the pass track are chests; 25 to 28 gems; step 28 of the free track gold, 29 an ability card left unpaid.
        var claim = await Ask("ClaimBattlePassHistoryRewards", new JsonObject { ["battlePassId"] = "storm-2" });
        var document = claim["rewardCollection"]![0]!;
        var entries = document["entries"]!.AsArray();
        // Entries without a chest type read as -1 here. Gold and gems are summed into one entry
        // each, while the two chests stay separate, since each is opened by its own index.
        Assert.Equal([(1, 650, -1), (0, 252, -1), (2, 1, 7), (2, 1, 7)],
            entries.Select(e => ((int)e!["rewardType"]!, (int)e["amount"]!, e["chestType"] is { } chest ? (int)chest : -1)));

        var before = HeldCards();
        // Index 2 is the first chest, after gold at 0 and gems at 1.
        var payload = new JsonObject { ["rewardId"] = document["rewardId"]!.GetValue<string>(), ["entryIndex"] = 2 };
        await Link.EmitAsync("rewardclaimed", payload.DeepClone());
        Assert.NotNull(await Link.ExpectEventAsync("chestcards"));
        var opened = HeldCards();
        // The repeat is sent without asking for an answer. The acknowledged request after it gives
        // the test something to wait for before it counts the cards again.
        await Link.EmitAsync("rewardclaimed", payload.DeepClone());
        Assert.Null((await Ask("ClaimBattlePassHistoryRewards", new JsonObject { ["battlePassId"] = "storm-2" }))["rewardCollection"]);
        // Only growth is checked, as the test does not fix what the chest holds.
        Assert.True(opened > before);
        Assert.Equal(opened, HeldCards());
    }

    /// <summary>
    /// Adds up the four card stacks of each hero, so that a payment is noticed whichever hero or
    /// ability it went to.
    /// </summary>
    private int HeldCards() => Stored().Heroes.Sum(hero => hero.Hero.Cards + hero.Ab1.Cards + hero.Ab2.Cards + hero.Special.Cards);

    [Fact]
    public async Task The_pass_posts_a_gift_in_the_buyers_clan_which_each_other_member_takes_once_and_no_one_else()
    {
        await using var mate = await OpenAsync();
        var mateUid = (await mate.SignUpAsync("device-mate", "Rostam"))["UID"]!.GetValue<string>();
        await using var stranger = await OpenAsync();
        await stranger.SignUpAsync("device-stranger", "Gord");
        // Writes the clan straight to the database. Both members must be in before the ticket is
        // used, for the gift is posted to the buyer's clan at that moment.
        Server.Server.Context.Database.Run(data =>
        {
            var clan = ClanStore.Insert(data, new StoredClan("", "", "Harbour", "", 0, "IR", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
            ClanStore.AddMember(data, Uid, clan.Id, ClanRole.Leader, 0);
            ClanStore.AddMember(data, mateUid, clan.Id, ClanRole.Member, 0);
            return 0;
        });
        Change(state => state with { Inventory = new StoredInventory().Add(Tools.CorvelPassTicket, 1) });
        await Link.EmitAsync("ActivateBattlePassWithTicket");
        Assert.True((bool)(await Link.ExpectEventAsync("activateBattlePassResponse"))!["activated"]!);
        var gift = (await mate.ExpectEventAsync("clanmessage"))!["clanMessages"]![0]!;
        Assert.Equal(("BattlePass", 20), (gift["msgType"]!.GetValue<string>(), (int)gift["goldAmount"]!));
        var id = new JsonObject { ["msgID"] = gift["msgID"]!.GetValue<string>() };
        // The buyer is sent the same message, with the same id, though the claim below shows that
        // the buyer may not take it.
        Assert.Equal(id["msgID"]!.GetValue<string>(), (await Link.ExpectEventAsync("clanmessage"))!["clanMessages"]![0]!["msgID"]!.GetValue<string>());

        var gold = Server.Server.Context.Database.Run(data => Tornaby.Server.Profile.ProfileStore.Load(data, mateUid)!.Gold);
        // A JsonNode can have only one parent, so each request gets its own clone of the id.
        Assert.True(Ok(await mate.ExpectAckAsync(await mate.EmitAsync("claimBattlePassClanReward", id.DeepClone(), ack: true))));
        Assert.False(Ok(await mate.ExpectAckAsync(await mate.EmitAsync("claimBattlePassClanReward", id.DeepClone(), ack: true))));
        // The buyer is refused the own gift, and below it the stranger, who is in no clan.
        Assert.False(Ok(await Ask("claimBattlePassClanReward", id.DeepClone().AsObject())));
        Assert.False(Ok(await stranger.ExpectAckAsync(await stranger.EmitAsync("claimBattlePassClanReward", id.DeepClone(), ack: true))));
        // One payment of 20 in total, despite the mate's second try.
        Assert.Equal(gold + 20, Server.Server.Context.Database.Run(data => Tornaby.Server.Profile.ProfileStore.Load(data, mateUid)!.Gold));
    }

    /// <summary>
    /// A missing or null "ok" counts as a refusal instead of throwing.
    /// </summary>
    private static bool Ok(JsonObject answer) => answer["ok"] is JsonValue ok && ok.GetValue<bool>();

    private Task<JsonObject> Claim(int index, bool normal, int? hero = null)
    {
        var payload = new JsonObject { ["rewardIndex"] = index, ["normalReward"] = normal };
        // Without a hero the field is left out altogether, as for steps that pay no ability cards.
        if (hero is { } chosen)
        {
            payload["heroId"] = chosen;
        }

        return Ask("claimBattlePassReward", payload);
    }

    private async Task<JsonObject> Ask(string name, JsonObject? payload = null) => await Link.ExpectAckAsync(await Link.EmitAsync(name, payload ?? new JsonObject(), ack: true));

    /// <summary>
    /// Changes the running season in storage and keeps the rest of the book. There must be a
    /// current season, so a test calls this before it moves the clock past the end.
    /// </summary>
    private void Season(Func<StoredPass, StoredPass> change) => Server.Server.Context.Database.Run(data =>
    {
        var book = PassStore.Load(data, Uid);
        PassStore.Save(data, Uid, book with { Current = change(book.Current!) });
        return 0;
    });
}
