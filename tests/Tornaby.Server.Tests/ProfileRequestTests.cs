/*
 * Runs a signed-up player's requests against a live server, then compares the answers with what
 * the server has stored. A test usually sets up the state with Change, sends events over Link, and
 * waits for an answer event or for Barrier before it reads Stored. Barrier hands back the refusals
 * gathered since the previous call, so the tests count them to learn how many requests were turned
 * down. Time moves through Server.Clock.Advance, which lets waits and prices be checked to the
 * second. The small helpers at the end total cards, read JSON numbers and compare whole states.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Tests;

/// <summary>The requests a client sends after applying a change itself, served against the shipped game data.</summary>
public sealed class ProfileRequestTests() : SignedUpServerTests("device-p")
{
    /// <summary>
    /// Follows one opening through its whole life. Until "chestdone" arrives, a repeated
    /// "openchest" gets the same answer again without a second payment; after it, the same request
    /// finds no chest and gets an empty card list.
    /// </summary>
    [Fact]
    public async Task A_chest_unlocked_then_opened_early_costs_its_seconds_left_and_pays_once_however_often_it_is_asked_for()
    {
        // Gems, gold and cards are checked as differences from this snapshot, so the test does not
        // depend on what a new player starts with.
        var before = Stored();
        await Link.EmitAsync("unlockchest", new JsonObject { ["slot"] = 0 });
        await Link.EmitAsync("unlockchest", new JsonObject { ["slot"] = 0 });
        Server.Clock.Advance(TimeSpan.FromSeconds(299));
        // No refusal is expected even though the unlock was sent twice: a repeat for a chest that
        // is already unlocking is accepted quietly.
        Assert.Empty(await Barrier());

        // A wooden chest takes 900 s: 601 s left are 2 gems.
        var open = new JsonObject { ["slot"] = 0, ["group"] = 2, ["type"] = 3, ["withkey"] = false };
        // A JsonNode can have only one parent, so each sending gets its own copy and the template
        // stays free for the later repeats.
        await Link.EmitAsync("openchest", open.DeepClone());
        var cards = (await Link.ExpectEventAsync("chestcards"))!;
        Assert.Equal(2, Int(cards, "gemcost"));
        var dealt = cards["cards"]!.AsArray();
        Assert.Equal(3, Int(cards, "pickCardCount"));
        // Take(3) below would quietly sum fewer cards if the deal were short, so the length is
        // checked first.
        Assert.True(dealt.Count >= 3);

        var paid = Stored();
        Assert.Equal((before.Gem - 2, before.Gold + Int(cards, "gold")), (paid.Gem, paid.Gold));
        Assert.Empty(paid.Chests);
        // The picks are the first cards of the deal, in order, and they are already paid when the
        // answer arrives. Cards dealt beyond the third must not show up in the heroes' totals.
        var picked = dealt.Take(3).Sum(card => Int(card!, "count"));
        Assert.Equal(before.Heroes.Sum(Cards) + picked, paid.Heroes.Sum(Cards));

        await Link.EmitAsync("openchest", open.DeepClone());
        Assert.True(JsonNode.DeepEquals(cards, await Link.ExpectEventAsync("chestcards")));
        // The whole state is compared, not just the balances, so a repeat that touched any
        // serialized part of the profile would fail here.
        Assert.Equal(paid, Stored(), ProfileComparer.Instance);

        await Link.EmitAsync("chestdone");
        await Link.EmitAsync("openchest", open.DeepClone());
        Assert.Empty((await Link.ExpectEventAsync("chestcards"))!["cards"]!.AsArray());
        Assert.Null(Stored().Opening);
    }

    /// <summary>
    /// The shop document is loaded first because its offer names both the price and the cards that
    /// the opening must then deal.
    /// </summary>
    [Fact]
    public async Task The_fortune_chest_deals_exactly_the_cards_it_showed_for_its_gems_once_and_a_second_opening_is_refused()
    {
        await Link.EmitAsync("loadshop");
        var offer = (await Link.ExpectEventAsync("shopitems"))!["fortuneChestOffer"]!;
        // The price plus 5 pays for exactly one opening and leaves 5 gems, whatever the offer
        // happens to cost.
        Change(state => state with { Gem = Int(offer, "cost") + 5 });
        var before = Stored();
        var open = new JsonObject { ["slot"] = 3, ["group"] = 3, ["type"] = 16, ["withkey"] = false };
        await Link.EmitAsync("openchest", open.DeepClone());
        var cards = (await Link.ExpectEventAsync("chestcards"))!;

        // Turns each card into "card:hero:count" and sorts the strings, so two lists match when
        // they hold the same cards in any order, duplicates included.
        static List<string> Kinds(JsonNode list) => [.. list.AsArray().Select(c => $"{Int(c!, "card")}:{Int(c!, "hero")}:{Int(c!, "count")}").Order()];
        // Cards of kind 4 are left out because that is the video card, which the offer does not
        // list. The rest are cloned because adding a node that already has a parent to a new array
        // throws.
        Assert.Equal(Kinds(offer["cards"]!), Kinds(new JsonArray([.. cards["cards"]!.AsArray().Where(c => Int(c!, "card") != 4).Select(c => c!.DeepClone())])));
        Assert.Equal(before.Gem - Int(offer, "cost"), Stored().Gem);
        await Link.EmitAsync("chestdone");
        await Link.EmitAsync("openchest", open.DeepClone());
        Assert.Empty((await Link.ExpectEventAsync("chestcards"))!["cards"]!.AsArray());
        Assert.Equal(before.Gem - Int(offer, "cost"), Stored().Gem);
        await Link.EmitAsync("loadshop");
        Assert.True((await Link.ExpectEventAsync("shopitems"))!["fortuneChestOffer"]!["opened"]!.GetValue<bool>());
    }

    [Theory]
    [InlineData(0, true)] // the starter's wooden chest, 2 gems to open now: kept, and sent back
    [InlineData(3, false)] // an empty slot: nothing to send back
    public async Task A_slot_chest_short_of_gems_stays_stored_and_its_answer_gives_it_back_to_the_device(int slot, bool kept)
    {
        // One gem is just short of the 2 gems that 900 unspent seconds cost, so the starter's
        // chest is refused on price alone.
        Change(state => state with { Gem = 1 });
        var before = Stored();
        await Link.EmitAsync("openchest", new JsonObject { ["slot"] = slot, ["group"] = 2, ["type"] = 3, ["withkey"] = false });
        var answer = (await Link.ExpectEventAsync("chestcards"))!;

        Assert.Empty(answer["cards"]!.AsArray());
        Assert.Equal(before, Stored(), ProfileComparer.Instance);
        // The chest was never unlocked, so it comes back locked (state 0) with its full 900 s
        // wait. For the empty slot the expected value is null, and DeepEquals accepts that when
        // the answer has no "chest" or a null one.
        var expected = kept ? new JsonObject { ["slot"] = 0, ["type"] = 3, ["wait"] = 900, ["state"] = 0, ["arena"] = 0, ["boostRate"] = 0 } : null;
        Assert.True(JsonNode.DeepEquals(expected, answer["chest"]), answer.ToJsonString());
    }

    [Theory]
    [InlineData(0, "freeChests", "crownChest")] // the free chest's stock spent, its period still running
    [InlineData(1, "crownChest", "freeChests")] // the starter's crown chest without its set of crowns
    public async Task A_free_or_crown_chest_not_due_stays_in_stock_and_its_answer_gives_the_device_the_stock_a_sign_in_would(int group, string kept, string other)
    {
        // Only the count is cleared; the rest of the free chest's record stays, so its period
        // keeps running. The crown case needs no setup of its own, as the starter has no full set
        // of crowns.
        Change(state => state with { FreeChest = state.FreeChest with { Count = 0 } });
        var before = Stored();
        await Link.EmitAsync("openchest", new JsonObject { ["slot"] = 0, ["group"] = group, ["type"] = group == 0 ? 2 : 1, ["withkey"] = false });
        var answer = (await Link.ExpectEventAsync("chestcards"))!;

        Assert.Empty(answer["cards"]!.AsArray());
        Assert.Equal(before, Stored(), ProfileComparer.Instance);
        // Only the stock that was asked for is sent back. Including the other one would tell the
        // device about a chest it did not try to open.
        Assert.Null(answer[other]);
        // The sign-in comes after the refused opening and serves as the reference: the stock in
        // the refusal must equal, field by field, what the profile would give.
        var profile = (await SignInAgainAsync())["profile"]!;
        Assert.True(JsonNode.DeepEquals(profile[kept], answer[kept]), answer.ToJsonString());
    }

    [Fact]
    public async Task An_opening_cut_by_a_restart_is_neither_lost_nor_paid_again()
    {
        await Link.EmitAsync("openchest", new JsonObject { ["slot"] = 0, ["group"] = 0, ["type"] = 2, ["withkey"] = false });
        var cards = (await Link.ExpectEventAsync("chestcards"))!;
        Assert.NotEmpty(cards["cards"]!.AsArray());
        // Taken before any "chestdone", so the restart falls in the middle of an opening whose
        // cards are already paid.
        var paid = Stored();
        Assert.Equal(0, paid.FreeChest.Count);

        // Stopped as a crash would leave it: the data folder stays.
        var profile = (await RestartAsync())["profile"]!;
        // Gold and stock come from the profile sent at sign-in, while the card total below comes
        // from storage, so both views must agree with the state before the restart.
        Assert.Equal((paid.Gold, 0), (profile["gold"]!.GetValue<long>(), Int(profile["freeChests"]!, "count")));
        Assert.Equal(paid.Heroes.Sum(Cards), Stored().Heroes.Sum(Cards));

        // The stock is spent: asking again opens nothing and pays nothing.
        await Link.EmitAsync("openchest", new JsonObject { ["slot"] = 0, ["group"] = 0, ["type"] = 2, ["withkey"] = false });
        Assert.Empty((await Link.ExpectEventAsync("chestcards"))!["cards"]!.AsArray());
        Assert.Equal(paid.Gold, Stored().Gold);
    }

    [Fact]
    public async Task A_card_upgrade_short_of_gold_buys_the_rest_with_gems_and_a_card_that_cannot_rise_changes_nothing()
    {
        // Exactly 2 cards and 3 gold are set: enough cards for a single step, but 2 gold short of
        // its price of 5.
        Change(state => state with
        {
            Gold = 3,
            Heroes = [state.Heroes[0] with { Ab1 = new StoredCard(1, 2) }, .. state.Heroes.Skip(1)],
        });
        var hero = Stored().Heroes[0].HeroId;

        // The first ability's step from level 1: 2 cards, 5 gold, 4 experience; 2 gold missing cost 1 gem.
        await Link.EmitAsync("heroupdate", new JsonObject { ["heroID"] = hero, ["type"] = 0 });
        // The first request used up both cards, so this one has none left for the next level and
        // is refused, as is the one after it.
        await Link.EmitAsync("heroupdate", new JsonObject { ["heroID"] = hero, ["type"] = 0 });
        await Link.EmitAsync("heroupdate", new JsonObject { ["heroID"] = 30, ["type"] = 3 });
        var refusals = await Barrier();

        Assert.Equal(2, refusals.Count);
        var state = Stored();
        // Cards go from 2 to 0 and gold from 3 to 0; one gem covers the shortfall, taking 20 to
        // 19; experience rises from 0 to 4. Neither refused request may have moved any of these.
        Assert.Equal((new StoredCard(2, 0), 0L, 19L, 4L), (state.Heroes[0].Ab1, state.Gold, state.Gem, state.Experience));
    }

    [Fact]
    public async Task A_card_upgrade_heard_twice_pays_once_and_the_next_level_still_rises()
    {
        // Gold and cards are plentiful enough for two steps, so the repeat cannot be turned down
        // for lack of means, only for the level it names.
        Change(state => state with
        {
            Gold = 1000,
            Heroes = [state.Heroes[0] with { Ab1 = new StoredCard(1, 40), Hero = new StoredCard(3, 0) }, .. state.Heroes.Skip(1)],
        });
        var hero = Stored().Heroes[0].HeroId;
        var before = Stored();

        await Link.EmitAsync("heroupdate", new JsonObject { ["heroID"] = hero, ["type"] = 0, ["level"] = 1 });
        // "level" is the level the card rises from. The first request took it to 2, so a second
        // one still saying 1 is recognised as a repeat and refused rather than paid as the next
        // step.
        await Link.EmitAsync("heroupdate", new JsonObject { ["heroID"] = hero, ["type"] = 0, ["level"] = 1 });
        Assert.Single(await Barrier());
        var once = Stored();
        Assert.Equal(2, once.Heroes[0].Ab1.Level);

        await Link.EmitAsync("heroupdate", new JsonObject { ["heroID"] = hero, ["type"] = 0, ["level"] = 2 });
        Assert.Empty(await Barrier());
        var twice = Stored();
        Assert.Equal(3, twice.Heroes[0].Ab1.Level);
        // Each accepted step must cost gold, so the balance falls strictly from before to once to
        // twice.
        Assert.True(before.Gold > once.Gold && once.Gold > twice.Gold && twice.Experience > once.Experience);
    }

    [Fact]
    public async Task The_boosted_hero_is_an_owned_one_for_the_rest_of_the_day_and_the_same_at_every_sign_in()
    {
        // Every call signs in anew, so the two answers compare separate sign-ins, not one cached
        // profile.
        var first = await BoostedHero();
        Server.Clock.Advance(TimeSpan.FromSeconds(10));

        // Heroes collected later in the day leave the day's pick alone.
        Change(state => state with { Heroes = [.. state.Heroes, StoredHero.New(20), StoredHero.New(21), StoredHero.New(22)] });
        var again = await BoostedHero();

        Assert.Contains(Int(first, "heroId"), Stored().Heroes.Select(hero => hero.HeroId));
        Assert.Equal(Int(first, "heroId"), Int(again, "heroId"));
        Assert.InRange(Int(first, "remainingTime"), 1, 86400);
        // Both sign-ins count down to the same end of day, so 10 s on the clock must take exactly
        // 10 s off the time left.
        Assert.Equal(Int(first, "remainingTime") - 10, Int(again, "remainingTime"));
        // The description says what the menu's own text says, in each of the twelve languages.
        Assert.Equal(ShippedText("KEY_BOOST_HERO_DESCRIPTION"), first["heroDescription"]!.AsArray().Select(text => text!.GetValue<string>()));
    }

    [Fact]
    public async Task A_day_boosts_only_a_hero_its_row_lifts_and_none_when_every_hero_is_past_it()
    {
        var top = new StoredCard(10, 0);
        // Lifts all four of a hero's cards to level 10, past what the day's row would raise, so
        // the hero no longer qualifies for the boost.
        StoredHero Grown(StoredHero hero) => hero with { Hero = top, Ab1 = top, Ab2 = top, Special = top };
        var low = Stored().Heroes[^1].HeroId;
        // Leaves the last hero as the only one not grown, which makes the pick predictable.
        Change(state => state with { Heroes = [.. state.Heroes.Select(hero => hero.HeroId == low ? hero : Grown(hero))] });
        // The day's pick is kept until the day ends, so a full day must pass before the changed
        // heroes can affect it.
        Server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(low, Int(await BoostedHero(), "heroId"));

        Change(state => state with { Heroes = [.. state.Heroes.Select(Grown)] });
        Server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Null((await SignInAgainAsync())["profile"]!["boostedHero"]);
    }

    // A row of the shipped text table, its language columns in the table's order.
    private static string[] ShippedText(string key)
    {
        // The comma after the key stops a longer key with the same beginning from matching. First
        // throws if the key is missing, and a row is taken to be one line, so a line break inside
        // a field would cut it short.
        var line = File.ReadLines(Path.Combine(GameDataFolder.Shipped(), "text", "Localization.csv")).First(line => line.StartsWith(key + ",", StringComparison.Ordinal));
        var fields = new List<string>();
        var field = new System.Text.StringBuilder();
        var quoted = false;
        // Splits the row by hand because commas and quotes may occur inside quoted text. For
        // example, KEY,"a, b","say ""hi""" gives KEY, then a, b, then say "hi".
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            // Must be tested before the single quote: inside quoted text a doubled quote stands
            // for one literal quote. The extra step of i skips its second half, which would
            // otherwise end the quoting.
            if (quoted && c == '"' && i + 1 < line.Length && line[i + 1] == '"')
            {
                field.Append('"');
                i++;
            }
            else if (c == '"')
            {
                quoted = !quoted;
            }
            else if (c == ',' && !quoted)
            {
                fields.Add(field.ToString());
                field.Clear();
            }
            else
            {
                field.Append(c);
            }
        }

        // No comma follows the last field, so the loop leaves it in the builder and it has to be
        // added here.
        fields.Add(field.ToString());
        // The first field is the key itself; only the language texts are returned.
        return [.. fields.Skip(1)];
    }

    [Fact]
    public async Task A_gold_pack_and_daily_offer_items_are_paid_once_each_and_a_used_up_item_is_refused()
    {
        // The gold pack takes 50 of these 100 gems, which is why 50 remain below.
        Change(state => state with { Gem = 100 });
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 3, ["itemIndex"] = 0 });
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 6, ["itemIndex"] = 0 });

        // The gift's second claim needs a counted view; the gem card waits for the next level.
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 6, ["itemIndex"] = 0 });
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 6, ["itemIndex"] = 4 });
        Assert.Equal(2, (await Barrier()).Count);

        var state = Stored();
        // The starting 100 gold gains 1000 from the pack and 10 from the gift's first claim. The
        // two refused purchases add nothing.
        Assert.Equal((50L, 100L + 1000 + 10), (state.Gem, state.Gold));
        // One counted view allows one more claim: the next purchase pays another 10 gold and the
        // one after it is refused.
        await Link.EmitAsync("OnRewardedVideoWatched", new JsonObject());
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 6, ["itemIndex"] = 0 });
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 6, ["itemIndex"] = 0 });
        Assert.Single(await Barrier());
        Assert.Equal(100L + 1000 + 20, Stored().Gold);
        await Link.EmitAsync("loadshop");
        var gift = (await Link.ExpectEventAsync("shopitems"))!["dailyOffer"]!["dailyOfferItems"]![0]!;
        Assert.Equal(0, Int(gift, "buyLimit"));
    }

    [Fact]
    public async Task The_daily_offers_video_gems_pay_only_after_a_counted_view_and_once_for_it()
    {
        // The shop has to be loaded once so that a stored shop document exists; the edit below
        // relies on Load not returning null.
        await Link.EmitAsync("loadshop");
        await Link.ExpectEventAsync("shopitems");
        var database = Server.Server.Context.Database;
        database.Run(data =>
        {
            var shop = Shop.ShopStore.Load(data, Uid)!;
            // The stored offer is replaced by a single video item, so index 0 is known to be the
            // one under test whatever the day would have offered.
            Shop.ShopStore.Save(data, Uid, shop with { DailyOffer = [new(Shop.DailyOfferItem.VideoGem, 0, 0, 0, 5, 3)] });
            return 0;
        });
        var gems = Stored().Gem;
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 6, ["itemIndex"] = 0 });
        await Link.EmitAsync("OnRewardedVideoWatched", new JsonObject());
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 6, ["itemIndex"] = 0 });
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 6, ["itemIndex"] = 0 });
        // Of three purchases, the one before the view and the second one after it are refused.
        // Only the middle one pays its 5 gems.
        Assert.Equal(2, (await Barrier()).Count);
        Assert.Equal(gems + 5, Stored().Gem);
    }

    [Fact]
    public async Task Trophy_road_rewards_are_claimed_in_order_once_each_and_a_card_goes_to_the_chosen_hero()
    {
        // An index of -1 means nothing has been claimed yet. A best of 45 trophies reaches the
        // rewards at 20 and 40 but not the one at 80.
        Change(state => state with { MaxTrophy = 45, LastTrophyRoadRewardIndex = -1 });
        var hero = Stored().Heroes[1].HeroId;
        var gold = await Claim(new JsonObject { ["trophyIndex"] = 20, ["vip"] = false });
        var again = await Claim(new JsonObject { ["trophyIndex"] = 20, ["vip"] = false });
        var card = await Claim(new JsonObject { ["trophyIndex"] = 40, ["vip"] = false, ["heroId"] = hero });
        var early = await Claim(new JsonObject { ["trophyIndex"] = 80, ["vip"] = false, ["heroId"] = hero });

        // A refused claim's answer carries "ok", a paid one's does not, so each answer becomes
        // true when it was paid: first claim, repeat, next reward, unreached reward.
        Assert.Equal([true, false, true, false], new[] { gold, again, card, early }.Select(answer => !answer.ContainsKey("ok")));
        var state = Stored();
        // The reward at 20 brings gold from 100 to 200, and the one at 40 puts 4 cards on the
        // chosen hero's first ability.
        Assert.Equal((200L, 40, 4), (state.Gold, state.LastTrophyRoadRewardIndex, state.Heroes[1].Ab1.Cards));
        Assert.Equal([new RoadCardClaim(40, hero)], state.TrophyRoadCards);

        // A random card is drawn among owned heroes: a hero the player lacks that no fixed card names is refused.
        Change(state => state with { MaxTrophy = 100, Heroes = [.. state.Heroes.Where(h => h.HeroId != 4)] });
        Assert.True((await Claim(new JsonObject { ["trophyIndex"] = 80, ["vip"] = false, ["heroId"] = 33 })).ContainsKey("ok"), "an unowned hero was accepted");
        Assert.DoesNotContain(Stored().Heroes, h => h.HeroId == 33);

        // A fixed card's hero not owned yet is made by the cards, all of them hero cards, as on the client.
        Assert.False((await Claim(new JsonObject { ["trophyIndex"] = 80, ["vip"] = false, ["heroId"] = 4 })).ContainsKey("ok"));
        Assert.Equal(new StoredCard(1, 4), Stored().Heroes.Single(h => h.HeroId == 4).Hero);
    }

    [Fact]
    public async Task The_subscription_track_pays_only_while_a_subscription_runs_in_its_own_order_and_leaves_the_free_track_alone()
    {
        // The free track stands at 40 and must still be there at the end. A best of 520 reaches
        // the subscription rewards at 100 and 500 but not the one at 600.
        Change(state => state with { MaxTrophy = 520, LastTrophyRoadRewardIndex = 40 });
        var gems = Stored().Gem;
        var unsubscribed = await Claim(new JsonObject { ["trophyIndex"] = 100, ["vip"] = true });
        Change(state => state with { Subscription = new StoredSubscription(0, Now() + 3600) });
        var first = await Claim(new JsonObject { ["trophyIndex"] = 100, ["vip"] = true });
        var again = await Claim(new JsonObject { ["trophyIndex"] = 100, ["vip"] = true });
        var chest = await Claim(new JsonObject { ["trophyIndex"] = 500, ["vip"] = true });
        var unreached = await Claim(new JsonObject { ["trophyIndex"] = 600, ["vip"] = true });

        // The same claim for 100 is refused without a subscription, paid with one, then refused as
        // a repeat.
        Assert.Equal([false, true, false, true, false], new[] { unsubscribed, first, again, chest, unreached }.Select(answer => !answer.ContainsKey("ok")));
        Assert.NotEmpty(chest["chestCards"]!["cards"]!.AsArray());
        var state = Stored();
        Assert.Equal((500, 40, gems + 10), (state.LastTrophyRoadRewardIndexSubscription, state.LastTrophyRoadRewardIndex, state.Gem));

        // An ended subscription closes the track again.
        Change(state => state with { MaxTrophy = 700, Subscription = new StoredSubscription(0, Now() - 1) });
        Assert.True((await Claim(new JsonObject { ["trophyIndex"] = 600, ["vip"] = true })).ContainsKey("ok"), "refused");
        Assert.Equal(500, Stored().LastTrophyRoadRewardIndexSubscription);
    }

    [Fact]
    public async Task A_shop_chest_costs_what_the_last_shop_document_showed_until_the_shop_is_loaded_again()
    {
        Change(state => state with { Gem = 500, Arena = 3 });
        var open = new JsonObject { ["slot"] = 0, ["group"] = 3, ["type"] = 4, ["withkey"] = false };
        await Link.EmitAsync("openchest", open.DeepClone());
        var first = (await Link.ExpectEventAsync("chestcards"))!;
        Assert.False(first.ContainsKey("gemcost"), "the client paid the shop's price itself");
        // The first opening takes 60 of the 500 gems.
        Assert.Equal(440, Stored().Gem);

        // Closes the first opening; without it the next "openchest" would be taken as a repeat and
        // answered with the same cards, free of charge.
        await Link.EmitAsync("chestdone");
        Assert.Empty(await Barrier());
        await Link.EmitAsync("openchest", open.DeepClone());
        await Link.ExpectEventAsync("chestcards");
        // The second opening of the same chest takes 87 gems, leaving 353.
        Assert.Equal(440 - 87, Stored().Gem);
    }

    [Fact]
    public async Task A_queued_chest_starts_when_the_one_before_it_ends_while_the_player_is_away()
    {
        await Link.EmitAsync("unlockchest", new JsonObject { ["slot"] = 0 });
        Change(state => state with { Chests = [.. state.Chests, new StoredChest(1, 4, StoredChest.Locked, 0, 3000)], Subscription = Subscribed() });
        await Link.EmitAsync("queuechest", new JsonObject { ["slot"] = 1 });
        // Asking to start the queued chest while slot 0 is still running is the single refusal;
        // the queue place itself is kept.
        await Link.EmitAsync("unlockchest", new JsonObject { ["slot"] = 1 });
        Assert.Single(await Barrier());

        // No request arrives during these 1000 s, so the hand-over at 900 s has to be worked out
        // when the player returns.
        Server.Clock.Advance(TimeSpan.FromSeconds(1000));
        await using var again = await OpenAsync();
        var chests = (await again.SignInAsync(Uid, "device-p"))["profile"]!["chests"]!.AsArray();
        // Slot 0 is finished, with nothing left to wait. Slot 1 counts from second 900, not from
        // the sign-in: 100 of its 3000 s have passed, so 2900 remain.
        Assert.Equal([(0, 1, 0), (1, 1, 2900)], chests.Select(c => (Int(c!, "slot"), Int(c!, "state"), Int(c!, "wait"))));
    }

    [Fact]
    public async Task Only_a_subscriber_queues_and_the_queued_chest_starts_on_the_servers_clock_when_the_chest_before_it_is_opened()
    {
        // Slot 0's wooden chest unlocks; slot 1 holds a locked silver chest.
        await Link.EmitAsync("unlockchest", new JsonObject { ["slot"] = 0 });
        Change(state => state with { Gem = 500, Chests = [.. state.Chests, new StoredChest(1, 4, StoredChest.Locked, 0, 3000)] });
        await Link.EmitAsync("queuechest", new JsonObject { ["slot"] = 1 });
        // Without a subscription the queue request is refused and the silver chest stays locked.
        Assert.Single(await Barrier());
        Assert.Equal(StoredChest.Locked, Stored().Chests.Single(c => c.Slot == 1).State);

        Change(state => state with { Subscription = Subscribed() });
        await Link.EmitAsync("queuechest", new JsonObject { ["slot"] = 1 });
        // Slot 0 is opened with 840 s still to go, which the 500 gems cover. The queued chest must
        // then start at once rather than at the planned end.
        Server.Clock.Advance(TimeSpan.FromSeconds(60));
        await Link.EmitAsync("openchest", new JsonObject { ["slot"] = 0, ["group"] = 2, ["type"] = Stored().Chests.Single(c => c.Slot == 0).Type, ["withkey"] = false });
        await Link.ExpectEventAsync("chestcards");
        var started = Stored().Chests.Single();
        // StartedAt can be compared exactly because the clock does not move between the opening
        // and this check.
        Assert.Equal((1, StoredChest.Unlocking, Now()), (started.Slot, started.State, started.StartedAt));

        // The device's own start of the queued chest, arriving after, changes nothing.
        await Link.EmitAsync("unlockchest", new JsonObject { ["slot"] = 1 });
        Assert.Empty(await Barrier());
        Assert.Equal(started, Stored().Chests.Single());
    }

    [Fact]
    public async Task Extra_picks_cost_the_chest_tables_prices_two_at_most_and_a_chest_without_prices_sells_none()
    {
        // A ready giant chest deals 9 cards with 4 picks; its table sells two more for 10 and 20 gems.
        Change(state => state with { Gem = 500, Chests = [new StoredChest(0, 6, StoredChest.Open, 0, 0), new StoredChest(1, 4, StoredChest.Open, 0, 0)] });
        await Link.EmitAsync("openchest", new JsonObject { ["slot"] = 0, ["group"] = 2, ["type"] = 6, ["withkey"] = false });
        var giant = (await Link.ExpectEventAsync("chestcards"))!;
        Assert.False(giant.ContainsKey("costMultiplier"));
        var dealt = giant["cards"]!.AsArray();
        // Taken after the opening, so the 4 regular picks are already counted and only bought
        // cards can raise the total.
        var before = Stored();
        await Link.EmitAsync("morecards");
        await Link.EmitAsync("morecards");
        await Link.EmitAsync("morecards");
        Assert.Single(await Barrier());
        // Extra picks continue in dealing order: after the 4 regular ones come the fifth and sixth
        // cards. The third request is refused, and 500 - 10 - 20 leaves 470 gems.
        var bought = dealt.Skip(4).Take(2).Sum(card => Int(card!, "count"));
        Assert.Equal((470, before.Heroes.Sum(Cards) + bought), (Stored().Gem, Stored().Heroes.Sum(Cards)));

        // A silver chest's table names no price.
        await Link.EmitAsync("chestdone");
        await Link.EmitAsync("openchest", new JsonObject { ["slot"] = 1, ["group"] = 2, ["type"] = 4, ["withkey"] = false });
        await Link.ExpectEventAsync("chestcards");
        await Link.EmitAsync("morecards");
        Assert.Single(await Barrier());
        Assert.Equal(470, Stored().Gem);
    }

    [Fact]
    public async Task A_chests_video_card_comes_last_and_its_reward_is_paid_once_after_the_video()
    {
        // The free chest's table allows a video card: 3 cards, 1 pick.
        await Link.EmitAsync("openchest", new JsonObject { ["slot"] = 0, ["group"] = 0, ["type"] = 2, ["withkey"] = false });
        var answer = (await Link.ExpectEventAsync("chestcards"))!;
        var cards = answer["cards"]!.AsArray();
        var video = answer["video"]!.AsObject();
        // The table's 3 cards plus the video card make 4, and the video card, kind 4, must be the
        // last of them.
        Assert.Equal((4, 4), (cards.Count, Int(cards[^1]!, "card")));
        // The video object holds exactly one property: its name is the kind of reward and its
        // value the amount. Single throws if there are more or none.
        var (kind, amount) = (video.Single().Key, (int)video.Single().Value!.GetValue<double>());
        var before = Stored();

        await Link.EmitAsync("applyvideoreward");
        await Link.EmitAsync("applyvideoreward");
        Assert.Single(await Barrier());
        var after = Stored();
        // For any other kind the reward is the second card of the deal: the only pick already paid
        // for the first one, so this is the next card in line.
        var (gold, gem, heroCards) = kind switch
        {
            "gold" => (amount, 0, 0),
            "gem" => (0, amount, 0),
            _ => (0, 0, Int(cards[1]!, "count")),
        };
        Assert.Equal((before.Gold + gold, before.Gem + gem, before.Heroes.Sum(Cards) + heroCards), (after.Gold, after.Gem, after.Heroes.Sum(Cards)));
    }

    /// <summary>
    /// Totals the unspent cards in a hero's four stacks, so a test can check how many were paid
    /// without knowing which stack received them. Levels are not counted, and an upgrade lowers the
    /// total.
    /// </summary>
    private static int Cards(StoredHero hero) => hero.Hero.Cards + hero.Ab1.Cards + hero.Ab2.Cards + hero.Special.Cards;

    // A new link signs in, as a device does at each start.
    private async Task<JsonNode> BoostedHero() => (await SignInAgainAsync())["profile"]!["boostedHero"]!;

    /// <summary>
    /// Sends the claim with an acknowledgement and returns its body, in which the presence of "ok"
    /// marks a refusal.
    /// </summary>
    private async Task<JsonObject> Claim(JsonObject claim) => await Link.ExpectAckAsync(await Link.EmitAsync("claimTrophyRoadReward", claim, ack: true));

    /// <summary>
    /// Unix time in seconds with the milliseconds kept as a fraction, the same unit the stored
    /// chest starts and subscription ends use.
    /// </summary>
    private double Now() => Server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    private StoredSubscription Subscribed() => new(0, Now() + 86_400);

    /// <summary>
    /// Reads the number as a double first because GetValue&lt;int&gt; on parsed JSON fails for a
    /// value written as 2.0. The cast drops any fraction, and a missing key throws.
    /// </summary>
    private static int Int(JsonNode node, string key) => (int)node[key]!.GetValue<double>();

    /// <summary>Stored states compared by what they hold, lists included.</summary>
    private sealed class ProfileComparer : IEqualityComparer<ProfileState>
    {
        public static ProfileComparer Instance { get; } = new();

        /// <summary>
        /// Compares the serialized text, so lists are equal when their elements match in the same
        /// order, where a record's own equality would compare a List by reference.
        /// </summary>
        public bool Equals(ProfileState? x, ProfileState? y) =>
            System.Text.Json.JsonSerializer.Serialize(x) == System.Text.Json.JsonSerializer.Serialize(y);

        /// <summary>
        /// A constant keeps the rule that equal states have equal hashes. It would make a hash set
        /// slow, but here states are only compared in pairs.
        /// </summary>
        public int GetHashCode(ProfileState obj) => 0;
    }
}
