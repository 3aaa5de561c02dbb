/*
 * Follows the timed offers of one account through sale, expiry and last chance. Shops are read by
 * signing in again, which replaces Link, so later requests run on the newest session. Item type 5
 * is bought in two ways: for gems by a "buyitems" with no token, answered by acknowledgement, or
 * for money by an order, its payment and a "buyitems" with the order's token, answered by a
 * "buyconfirm" event. The server's clock moves by hand to cross the ends of offers. A separate
 * class starts a server with pop-ups turned on and checks the show rules.
 */
using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests.Offers;

/// <summary>The timed offers in turn: each item sold for its own price, money through the store and gems from the balance, once per purchase left.</summary>
public sealed class OfferSaleTests() : SignedUpServerTests("device-o")
{
    [Fact]
    public async Task The_harbour_bundle_comes_with_the_first_shop_for_three_days_with_its_items_and_no_pop_up_on_a_quiet_server()
    {
        var offer = (await ShopAtSignIn())["specialOffer"]!;
        Assert.Equal(("Bundle", "harbour.1", true, 3 * 86400L), (Str(offer, "offerType"), Str(offer, "offerID"), offer["isEvent"]!.GetValue<bool>(), offer["timeOutSeconds"]!.GetValue<long>()));
        // Purchases left for each item, in item order. Later tests compare against this start of
        // 2, 3, 1, 1.
        Assert.Equal([2, 3, 1, 1], Limits(offer));
        // Cost type 0 is money and 1 is gems, so items 1 and 2 can be bought from the balance and
        // items 0 and 3 need an order.
        Assert.Equal([0, 1, 1, 0], offer["BundleItems"]!.AsArray().Select(i => Int(i!, "costType")));
        Assert.Equal((0, 0), (Int(offer, "popupShowRule"), Int(offer, "popupShowLimit")));
    }

    [Fact]
    public async Task A_gem_item_takes_its_gems_answers_with_what_it_gave_and_is_refused_when_used_up_or_short_with_nothing_changed()
    {
        await ShopAtSignIn();
        // Sets the balance directly, so the remainder shows the price: 200 - 150 = 50 for item 2,
        // and below 260 - 60 = 200 for item 1.
        Change(p => p with { Gem = 200 });
        var first = await BuyWithGems(2);
        Assert.True(first["ok"]!.GetValue<bool>());
        Assert.Equal([(1, 5000)], Entries(first));
        Assert.Equal(50, Stored().Gem);

        // The first item's silver chest and two chest keys come with its gold, all in its one document.
        Change(p => p with { Gem = 260 });
        Assert.Equal([(1, 1500), (2, 1), (17, 2)], Entries(await BuyWithGems(1)));
        Assert.Equal(200, Stored().Gem);
        Change(p => p with { Gem = 50 });

        // Item 2 had a single purchase and it is spent; item 1 still has some left, but 50 gems do
        // not cover its 60.
        var usedUp = await BuyWithGems(2);
        var short1 = await BuyWithGems(1);
        Assert.Equal((false, false), (usedUp["ok"]!.GetValue<bool>(), short1["ok"]!.GetValue<bool>()));
        Assert.Equal(50, Stored().Gem);
        var wrongId = await BuyWithGems(1, "harbour.2");
        var money = await BuyWithGems(0);
        Assert.Equal((false, false), (wrongId["ok"]!.GetValue<bool>(), money["ok"]!.GetValue<bool>()));
        // One purchase each of items 1 and 2 came off 2, 3, 1, 1. The four refusals took nothing.
        Assert.Equal([2, 2, 0, 1], Limits((await ShopAtSignIn())["specialOffer"]!));
    }

    [Fact]
    public async Task A_money_item_is_credited_once_from_a_paid_order_at_the_servers_price_and_a_gem_item_has_no_order()
    {
        await ShopAtSignIn();
        var order = await Ordered(0, "harbour.1");
        Assert.Equal("paid", await Answer(order, "pay"));
        var confirm = await Confirm(0, order, "harbour.1");
        var again = await Confirm(0, order, "harbour.1");
        Assert.True(confirm["isConfirmed"]!.GetValue<bool>());
        Assert.Equal([(0, 150)], Entries(confirm));
        Assert.Equal((false, true), (again["isConfirmed"]!.GetValue<bool>(), again["isAdded"]!.GetValue<bool>()));
        // Only the money item's count fell, from 2 to 1, and the repeated confirmation did not
        // lower it again.
        Assert.Equal([1, 3, 1, 1], Limits((await ShopAtSignIn())["specialOffer"]!));

        var id = await Link.EmitAsync("storeorder", new JsonObject { ["itemType"] = 5, ["itemIndex"] = 1, ["offerID"] = "harbour.1", ["productSku"] = "PK_0" }, ack: true);
        Assert.False((await Link.ExpectAckAsync(id))["ok"]!.GetValue<bool>());
    }

    [Fact]
    public async Task The_personal_offer_follows_the_harbour_bundle_once_it_ends_and_then_no_bundle_is_left()
    {
        await ShopAtSignIn();
        // At exactly three days the bundle is over, and the next shop starts the personal offer
        // with its full two days.
        Server.Clock.Advance(TimeSpan.FromDays(3));
        var personal = (await ShopAtSignIn())["specialOffer"]!;
        Assert.Equal(("captain.1", false, 2 * 86400L), (Str(personal, "offerID"), personal["isEvent"]!.GetValue<bool>(), personal["timeOutSeconds"]!.GetValue<long>()));
        Assert.Equal([1], Limits(personal));
        Server.Clock.Advance(TimeSpan.FromDays(2));
        // The null-conditional steps let the test pass both when there is no offer and when there
        // is one of another type.
        Assert.NotEqual("Bundle", (await ShopAtSignIn())["specialOffer"]?["offerType"]?.GetValue<string>());
    }

    [Fact]
    public async Task A_harbour_bundle_that_ran_out_unsold_comes_back_once_as_its_last_chance_which_sells_what_was_left_for_a_day()
    {
        await ShopAtSignIn();
        Change(p => p with { Gem = 500 });
        // Uses up item 2 before the bundle ends, so the last chance can be seen to keep the
        // remaining counts and not start afresh.
        await BuyWithGems(2);
        Server.Clock.Advance(TimeSpan.FromDays(3));

        var shop = await ShopAtSignIn();
        var last = shop["specialOfferLastChance"]!;
        Assert.Equal(("harbour.1", true, 86400L), (Str(last, "offerID"), last["lastChance"]!.GetValue<bool>(), last["timeOutSeconds"]!.GetValue<long>()));
        Assert.Equal([2, 3, 0, 1], Limits(last));
        Assert.Equal("captain.1", Str(shop["specialOffer"]!, "offerID"));

        // Bought within its day, under the bundle's id, while the personal offer runs beside it.
        Server.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal([(1, 1500), (2, 1), (17, 2)], Entries(await BuyWithGems(1)));
        // The last chance is shown in one shop only. Its counts stay stored, though, and the next
        // purchase proves it is still sold within its day.
        Assert.False((await ShopAtSignIn()).ContainsKey("specialOfferLastChance"));
        Assert.Equal([2, 2, 0, 1], Server.Server.Context.Database.Run(data => Tornaby.Server.Shop.ShopStore.Load(data, Uid)!.SpecialLastChance!.Left));
        Assert.True((await BuyWithGems(1))["ok"]!.GetValue<bool>());

        // Its day over, nothing more of it is sold.
        Server.Clock.Advance(TimeSpan.FromDays(1));
        // The account still has 500 - 150 - 60 - 60 = 230 gems and item 1 has a purchase left, so
        // the refusal comes from the time alone.
        Assert.False((await BuyWithGems(1))["ok"]!.GetValue<bool>());
        Assert.False((await ShopAtSignIn()).ContainsKey("specialOfferLastChance"));
    }

    [Fact]
    public async Task A_bundle_sold_out_or_a_personal_offer_that_ends_has_no_last_chance()
    {
        await ShopAtSignIn();
        // Empties the bundle in the store directly instead of buying every item. Run hands back
        // the callback's result, hence the unused 0.
        Server.Server.Context.Database.Run(data =>
        {
            var shop = Tornaby.Server.Shop.ShopStore.Load(data, Uid)!;
            Tornaby.Server.Shop.ShopStore.Save(data, Uid, shop with { SpecialOffer = shop.SpecialOffer! with { Left = [0, 0, 0, 0] } });
            return 0;
        });
        Assert.False((await ShopAtSignIn()).ContainsKey("specialOfferLastChance"));
        // Longer than the two days of a personal offer, but short of the bundle's three.
        Server.Clock.Advance(TimeSpan.FromDays(2.5));
        await ShopAtSignIn();
        Assert.False((await ShopAtSignIn()).ContainsKey("specialOfferLastChance"));
    }

    [Fact]
    public async Task The_personal_offer_brings_its_skin_free_in_its_one_reward_and_is_not_sold_to_a_player_who_has_the_skin()
    {
        await ShopAtSignIn();
        Server.Clock.Advance(TimeSpan.FromDays(3));
        var item = (await ShopAtSignIn())["specialOffer"]!["BundleItems"]![0]!;
        Assert.Equal(("shahin_frost", 1, true), (Str(item, "skinId"), Int(item, "heroId"), item["freeSkin"]!.GetValue<bool>()));

        Change(p => p with { UnlockedSkins = ["shahin_frost"] });
        // Owning the skin stops the sale at the order, before anything is paid.
        var refused = await Link.EmitAsync("storeorder", new JsonObject { ["itemType"] = 5, ["itemIndex"] = 0, ["offerID"] = "captain.1", ["productSku"] = "PK_0", ["store"] = "bazzar" }, ack: true);
        Assert.False((await Link.ExpectAckAsync(refused))["ok"]!.GetValue<bool>());

        // With the skin taken away again the same offer can be ordered, so the refusal did not end
        // it.
        Change(p => p with { UnlockedSkins = [] });
        var order = await Ordered(0, "captain.1");
        Assert.Equal("paid", await Answer(order, "pay"));
        var confirm = await Confirm(0, order, "captain.1");
        // Reward type 4 is the skin. Single fails on none as well as on two, so the skin must come
        // exactly once and inside the first document.
        var skin = confirm["rewardCollection"]![0]!["entries"]!.AsArray().Single(e => Int(e!, "rewardType") == 4)!;
        Assert.Equal(("shahin_frost", 1), (Str(skin, "skinId"), Int(skin, "heroId")));
    }

    private static List<int> Limits(JsonNode offer) => [.. offer["BundleItems"]!.AsArray().Select(i => Int(i!, "buyLimit"))];

    /// <summary>
    /// Reads the first reward document only, as pairs of reward type and amount in the order sent.
    /// </summary>
    private static List<(int, int)> Entries(JsonObject answer) =>
        [.. answer["rewardCollection"]![0]!["entries"]!.AsArray().Select(e => (Int(e!, "rewardType"), Int(e!, "amount")))];

    private static int Int(JsonNode node, string key) => node[key]!.GetValue<int>();

    private static string Str(JsonNode node, string key) => node[key]!.GetValue<string>();

    /// <summary>The shop of a new sign-in, which then carries the test's requests.</summary>
    private async Task<JsonObject> ShopAtSignIn() => (await SignInAgainAsync())["shop"]!.AsObject();

    /// <summary>
    /// Sends no token, so the purchase is taken from the gem balance. Success and refusal both come
    /// back in the acknowledgement's "ok".
    /// </summary>
    private async Task<JsonObject> BuyWithGems(int index, string offerId = "harbour.1")
    {
        var id = await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 5, ["itemIndex"] = index, ["offerID"] = offerId }, ack: true);
        return await Link.ExpectAckAsync(id);
    }

    /// <summary>
    /// For items that should be sold: a refusal has no order id to read and would throw here.
    /// </summary>
    private async Task<string> Ordered(int index, string offerId)
    {
        var id = await Link.EmitAsync("storeorder", new JsonObject { ["itemType"] = 5, ["itemIndex"] = index, ["offerID"] = offerId, ["productSku"] = "PK_0", ["store"] = "bazzar" }, ack: true);
        return (await Link.ExpectAckAsync(id))["orderId"]!.GetValue<string>();
    }

    private async Task<string> Answer(string orderId, string action)
    {
        var id = await Link.EmitAsync("storepay", new JsonObject { ["orderId"] = orderId, ["action"] = action }, ack: true);
        return (await Link.ExpectAckAsync(id))["state"]!.GetValue<string>();
    }

    /// <summary>
    /// Sends the paid order's id as the token and waits for the event, since this way of buying is
    /// not acknowledged.
    /// </summary>
    private async Task<JsonObject> Confirm(int index, string orderId, string offerId)
    {
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 5, ["itemIndex"] = index, ["token"] = orderId, ["productSku"] = "PK_0", ["skuIndex"] = 56, ["offerID"] = offerId });
        return (await Link.ExpectEventAsync("buyconfirm"))!.AsObject();
    }
}

/// <summary>A server whose offers pop up by themselves sends each offer's show rule as designed.</summary>
public sealed class OfferShowRuleTests
{
    [Fact]
    public async Task The_bundle_pops_up_after_two_losses_the_starter_pack_after_the_tutorial_and_the_arena_bundle_after_three_battles()
    {
        // Pop-ups must be turned on here; the quiet server in the tests above sends 0 for the rule
        // and the limit.
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: options => options with { OfferPopups = true });
        var (link, _) = await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint);
        await using (link)
        {
            var shop = (await link.SignUpAsync("device-r"))["shop"]!;
            // Rule, number and limit in turn: rule 3 with number 2 means after two losses, rule 4
            // after the tutorial with no count, and rule 2 with number 3 after three battles.
            Assert.Equal((3, 2, 1), Rule(shop["specialOffer"]!));
            Assert.Equal((4, 0, 1), Rule(shop["starterPackOffer"]!));
            Assert.Equal((2, 3, 1), Rule(shop["arenaPack"]!));
        }
    }

    private static (int, int, int) Rule(JsonNode offer) =>
        (offer["popupShowRule"]!.GetValue<int>(), offer["popupNumber"]!.GetValue<int>(), offer["popupShowLimit"]!.GetValue<int>());
}
