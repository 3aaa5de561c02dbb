/*
 * Drives purchases for money from order to credit over a signed-up link. The usual path is
 * "storeorder" for an order id, "storepay" to settle it and "buyitems" to have it credited, which
 * the server answers with a "buyconfirm" event; Buy runs all three and the smaller helpers stop
 * part-way. Tests compare the stored balance before and after, so a refusal must also leave the
 * account as it was. Time moves only through the server's clock, which the starter pack and
 * subscription tests push forward by days.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Rewards;

namespace Tornaby.Server.Tests;

/// <summary>Purchases for money through the stand-in store: an order issued, paid on its sheet, credited once, confirmed by push.</summary>
public sealed class MoneyPurchaseTests() : SignedUpServerTests("device-m")
{
    [Fact]
    public async Task The_first_gem_pack_pays_twice_later_ones_once_and_a_receipt_sent_again_pays_nothing()
    {
        // Read before any purchase, so the later sum does not depend on what a new account starts
        // with.
        var gems = Stored().Gem;
        var order = await Paid(2, 1);
        var first = await Confirm(2, 1, order);
        var again = await Confirm(2, 1, order);
        var second = await Buy(2, 0);

        Assert.Equal((true, 2, 1), (first["isConfirmed"]!.GetValue<bool>(), Int(first, "gemRate"), Int(first, "itemIndex")));
        // A receipt sent again is not confirmed but carries isAdded, which tells the device that
        // the order was credited earlier.
        Assert.Equal((false, true), (again["isConfirmed"]!.GetValue<bool>(), again["isAdded"]!.GetValue<bool>()));
        Assert.Equal(1, Int(second, "gemRate"));
        // Pack 1 holds 500 and is doubled as the first purchase, pack 0 gives its 80 once: 1080
        // gems in all, with nothing for the repeated receipt.
        Assert.Equal(gems + (2 * 500) + 80, Stored().Gem);
        var shop = await ShopAtSignIn();
        Assert.False(shop["isEligibleForFirstGemPurchase"]!.GetValue<bool>());
    }

    [Theory]
    [InlineData(2, 0, "")] // no receipt
    [InlineData(2, 0, "standin.0123456789abcdef")] // a made-up receipt
    [InlineData(2, 6, null)] // no such pack
    [InlineData(4, 1, null)] // another arena's bundle
    [InlineData(9, 2, null)] // no such subscription
    [InlineData(13, 0, null)] // not sold for money here
    public async Task A_purchase_the_store_did_not_issue_is_refused_by_its_confirmation_and_changes_nothing(int itemType, int index, string? token)
    {
        var before = Stored();
        // A null token stands for a really paid order, but for gem pack 1. The item confirmed with
        // it is a different one, so a genuine receipt is refused for the wrong item.
        token ??= (await Paid(2, 1)).OrderId;
        var refused = await Confirm(itemType, index, (token, "PK_0"));
        Assert.Equal((false, itemType, index), (refused["isConfirmed"]!.GetValue<bool>(), Int(refused, "itemType"), Int(refused, "itemIndex")));
        // Without isAdded the refusal cannot be taken for a receipt that was already credited.
        Assert.False(refused.ContainsKey("isAdded"));
        Assert.Equal((before.Gem, before.Gold), (Stored().Gem, Stored().Gold));
    }

    [Fact]
    public async Task An_order_pays_only_for_its_own_account_product_and_answer_on_the_sheet()
    {
        var gems = Stored().Gem;
        var cancelled = await Ordered(2, 1);
        Assert.Equal("cancelled", await Answer(cancelled.OrderId, "cancel"));
        Assert.Equal("cancelled", await Answer(cancelled.OrderId, "pay")); // settled: a late click changes nothing
        var declined = await Ordered(2, 1);
        Assert.Equal("declined", await Answer(declined.OrderId, "decline"));
        var unpaid = await Ordered(2, 1);
        // A cancelled, a declined and a never answered order are alike here: without payment
        // nothing is confirmed.
        foreach (var order in new[] { cancelled, declined, unpaid })
        {
            Assert.False((await Confirm(2, 1, order))["isConfirmed"]!.GetValue<bool>());
        }

        // Another product's name, and another player's order, are refused the same way.
        var paid = await Paid(2, 1);
        Assert.False((await Confirm(2, 1, (paid.OrderId, "PK_999900")))["isConfirmed"]!.GetValue<bool>());
        // A second account on its own link sends the first player's paid order id with the right
        // item and product, so the owner is the one thing that differs.
        await using var other = await OpenAsync();
        await other.SignUpAsync("device-other");
        await other.EmitAsync("buyitems", new JsonObject { ["itemType"] = 2, ["itemIndex"] = 1, ["token"] = paid.OrderId, ["productSku"] = paid.Product });
        Assert.False((await other.ExpectEventAsync("buyconfirm"))!["isConfirmed"]!.GetValue<bool>());
        Assert.Equal(gems, Stored().Gem);

        // Its own confirmation still credits it, once, with the fields the device needs to clear its log.
        var confirm = await Confirm(2, 1, paid, skuIndex: 56);
        Assert.Equal((true, "PK_0", 56, paid.OrderId), (confirm["isConfirmed"]!.GetValue<bool>(), confirm["productSku"]!.GetValue<string>(), Int(confirm, "skuIndex"), confirm["token"]!.GetValue<string>()));
        // The refused attempts used up neither the order nor the doubled first purchase, so the
        // full 1000 gems still arrive.
        Assert.Equal(gems + (2 * 500), Stored().Gem);
    }

    [Fact]
    public async Task An_order_is_priced_from_the_servers_shop_and_refused_for_what_it_does_not_sell()
    {
        var (_, product) = await Ordered(2, 4);
        Assert.Equal("PK_0", product);
        // The same pack asked for under another product name gets no order, so the name sent by
        // the client must agree with the server's shop.
        var id = await Link.EmitAsync("storeorder", new JsonObject { ["itemType"] = 2, ["itemIndex"] = 4, ["productSku"] = "PK_900" }, ack: true);
        Assert.False((await Link.ExpectAckAsync(id))["ok"]!.GetValue<bool>());
        id = await Link.EmitAsync("storeorder", new JsonObject { ["itemType"] = 4, ["itemIndex"] = 3, ["productSku"] = "PK_0" }, ack: true);
        Assert.False((await Link.ExpectAckAsync(id))["ok"]!.GetValue<bool>());
        // On this store the gem pack goes by another product name, and the price in the answer is
        // the server's own, as the request carries none.
        id = await Link.EmitAsync("storeorder", new JsonObject { ["itemType"] = 2, ["itemIndex"] = 2, ["productSku"] = "pk_mena_gem_2", ["store"] = "mena_appstore" }, ack: true);
        var mena = await Link.ExpectAckAsync(id);
        Assert.Equal(999, Int(mena, "price"));
    }

    [Fact]
    public async Task Direct_buy_pays_on_the_servers_checkout_page_credits_once_and_pushes_the_confirmation()
    {
        var gems = Stored().Gem;
        var id = await Link.EmitAsync("directbuy", new JsonObject { ["type"] = 2, ["itemIndex"] = 1 }, ack: true);
        var link = (await Link.ExpectAckAsync(id))["link"]!.GetValue<string>();
        Assert.StartsWith($"https://{Server.Server.HostPort}/pay/checkout/", link, StringComparison.Ordinal);
        // Replaces the usual certificate check: the connection is accepted only if the SHA-256 of
        // the certificate's raw bytes, in upper-case hex, equals the server's fingerprint.
        using var http = new HttpClient(new SocketsHttpHandler
        {
            SslOptions = new System.Net.Security.SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                    certificate is not null && Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(certificate.GetRawCertData())) == Server.Server.Fingerprint,
            },
        });
        Assert.Contains("value=\"pay\"", await http.GetStringAsync(link), StringComparison.Ordinal);
        using var pay = new FormUrlEncodedContent([new("action", "pay")]);
        using var first = await http.PostAsync(link, pay);
        // The player sends no "buyitems" here. Posting the page is enough for the server to push
        // the confirmation on the open link.
        var confirm = (await Link.ExpectEventAsync("buyconfirm"))!;
        using var again = new FormUrlEncodedContent([new("action", "pay")]);
        using var second = await http.PostAsync(link, again);

        Assert.Equal((true, 2), (confirm["isConfirmed"]!.GetValue<bool>(), Int(confirm, "gemRate")));
        // The form was posted twice, yet 1000 gems (500 doubled) are credited once.
        Assert.Equal(gems + 1000, Stored().Gem);
        // Had the second post pushed another confirmation, it would be among the frames heard
        // before the shop answer.
        Assert.Empty(await Heard());
        id = await Link.EmitAsync("directbuy", new JsonObject { ["type"] = 2, ["itemIndex"] = 9 }, ack: true);
        Assert.Equal("not available", (await Link.ExpectAckAsync(id))["error"]!.GetValue<string>());
    }

    [Fact]
    public async Task The_pre_shop_log_keeps_what_a_device_started_until_it_is_withdrawn()
    {
        // A JSON node can have only one parent, so each emit below gets its own clone and this one
        // stays free for reuse.
        var log = new JsonObject { ["itemType"] = 2, ["itemIndex"] = 1, ["offerID"] = "", ["store"] = "bazzar" };
        await Link.EmitAsync("addPreShopLog", log.DeepClone());
        await Link.EmitAsync("addPreShopLog", log.DeepClone());
        await Link.EmitAsync("removePreShopLog", log.DeepClone());
        // These events are sent without an acknowledgement. Waiting for the shop answer makes sure
        // the server has handled them before the database is read.
        await Heard();
        // Two entries added and one withdrawn leave one open, so a removal takes away a single
        // entry even when two are equal.
        Assert.Equal(1, Server.Server.Context.Database.Run(data => Payments.PreShopLogs.Open(data, Uid)));
    }

    [Fact]
    public async Task The_arena_bundle_is_sold_once_as_a_reward_document_and_leaves_the_shop()
    {
        var confirm = await Buy(4, 0);
        var document = confirm["rewardCollection"]![0]!;
        Assert.Equal(
            [(0, 80), (1, 1000), (17, 1)],
            document["entries"]!.AsArray().Select(entry => (Int(entry!, "rewardType"), Int(entry!, "amount"))));
        // The bundle's contents are also stored as one unclaimed reward, not just shown in the
        // confirmation.
        Assert.Single(Server.Server.Context.Database.Run(data => RewardStore.Unclaimed(data, Uid)));

        // Once sold, the bundle is refused already at the order, before any payment could be made.
        var id = await Link.EmitAsync("storeorder", new JsonObject { ["itemType"] = 4, ["itemIndex"] = 0, ["productSku"] = "PK_0" }, ack: true);
        Assert.False((await Link.ExpectAckAsync(id))["ok"]!.GetValue<bool>());
        var shop = await ShopAtSignIn();
        Assert.False(shop.ContainsKey("arenaPack"));
    }

    [Fact]
    public async Task The_starter_pack_is_offered_three_days_from_the_first_shop_and_sold_once_by_its_id()
    {
        var offer = (await ShopAtSignIn())["starterPackOffer"]!;
        Assert.Equal(("starter.1", 3 * 86400), (offer["offerID"]!.GetValue<string>(), Int(offer, "relativeEndTimeInSec")));

        // ShopAtSignIn signed in on a link that is closed by now. Signing in again lets Link carry
        // the requests that follow.
        await SignInAgainAsync();
        // The starter pack is found by its offer id and not by index, so -1 is sent, and an id
        // that is not on offer gets no order.
        var id = await Link.EmitAsync("storeorder", new JsonObject { ["itemType"] = 8, ["itemIndex"] = -1, ["offerID"] = "starter.2", ["productSku"] = "PK_0" }, ack: true);
        Assert.False((await Link.ExpectAckAsync(id))["ok"]!.GetValue<bool>());
        var confirm = await Buy(8, -1, "starter.1");
        Assert.Equal("starter.1", confirm["offerID"]!.GetValue<string>());
        Assert.Equal([(0, 300), (1, 3000)], confirm["rewardCollection"]![0]!["entries"]!.AsArray().Select(e => (Int(e!, "rewardType"), Int(e!, "amount"))));
        id = await Link.EmitAsync("storeorder", new JsonObject { ["itemType"] = 8, ["itemIndex"] = -1, ["offerID"] = "starter.1", ["productSku"] = "PK_0" }, ack: true);
        Assert.False((await Link.ExpectAckAsync(id))["ok"]!.GetValue<bool>());
        Assert.False((await ShopAtSignIn()).ContainsKey("starterPackOffer"));
    }

    [Fact]
    public async Task A_subscription_runs_its_month_and_while_it_runs_is_bought_again_only_as_a_year_or_renewed_in_its_last_days()
    {
        Assert.True((await ShopAtSignIn())["subscriptionOffer"]!["isAvailable"]!.GetValue<bool>());
        await SignInAgainAsync();
        var month = await Buy(9, 0, store: "googleplay");
        Assert.Equal(30 * 86400, Int(month["subscriptionState"]!, "relativeEndtimeinSec"));
        var bought = month["subscriptionState"]!["purchaseData"]!;
        // The purchase data names the store and the token of the order, which a device can match
        // with its own record of the purchase.
        Assert.Equal(("googleplay", false, month["token"]!.GetValue<string>(), 3), (bought["store"]!.GetValue<string>(), bought["isDirectBuy"]!.GetValue<bool>(), bought["pToken"]!.GetValue<string>(), Int(bought, "cost")));

        // Ten days in: no second month on this store, nor a year on one that cannot change a running subscription.
        Server.Clock.Advance(TimeSpan.FromDays(10));
        Assert.False(await Sold(9, 0, "googleplay"));
        Assert.False(await Sold(9, 1, "bazzar"));
        // The year is added to what is left of the month: 30 - 10 = 20 days, plus 365, makes 385
        // days.
        var year = await Buy(9, 1, store: "googleplay");
        Assert.Equal((1, (20 + 365) * 86400), (Int(year["subscriptionState"]!, "subscriptionType"), Int(year["subscriptionState"]!, "relativeEndtimeinSec")));
        Assert.False(await Sold(9, 0, "googleplay"));
        await using var again = await OpenAsync();
        var answer = await again.SignInAsync(Uid, "device-m");
        // A new sign-in reports the same end, so the extended time is stored with the account and
        // not just sent in the confirmation.
        Assert.Equal((20 + 365) * 86400, Int(answer["profile"]!["subscriptionState"]!, "relativeEndtimeinSec"));
        Assert.False(answer["shop"]!["subscriptionOffer"]!["isAvailable"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_month_bought_on_Myket_is_renewed_by_hand_only_in_its_last_five_days_and_the_time_adds_up()
    {
        await Buy(9, 0, store: "myket");
        Server.Clock.Advance(TimeSpan.FromDays(24));
        // After 24 of 30 days six are left, one too many for a renewal, and another store does not
        // get round the rule.
        Assert.False(await Sold(9, 0, "myket"));
        Assert.False(await Sold(9, 0, "googleplay"));

        // Exactly five days left: the window opens.
        Server.Clock.Advance(TimeSpan.FromDays(1));
        var renewed = await Buy(9, 0, store: "myket");
        // Renewing early loses nothing: the five days left are added to the new 30, giving 35.
        Assert.Equal((5 + 30) * 86400, Int(renewed["subscriptionState"]!, "relativeEndtimeinSec"));
    }

    [Fact]
    public async Task A_starter_pack_not_bought_in_time_is_gone()
    {
        // No shop is asked for during these days, so the offer's time must have begun with the
        // sign-up made before the test. At exactly three days it is already over.
        Server.Clock.Advance(TimeSpan.FromDays(3));
        Assert.False((await ShopAtSignIn()).ContainsKey("starterPackOffer"));
    }

    /// <summary>
    /// Signs in on a second link and closes it on return. Callers that go on buying through Link
    /// sign in again first.
    /// </summary>
    private async Task<JsonObject> ShopAtSignIn()
    {
        await using var again = await OpenAsync();
        return (await again.SignInAsync(Uid, "device-m"))["shop"]!.AsObject();
    }

    /// <summary>
    /// Runs the whole purchase. The offer id goes into both the order and the confirmation, since
    /// offers are identified by it in each.
    /// </summary>
    private async Task<JsonObject> Buy(int itemType, int index, string? offerId = null, string store = "bazzar") =>
        await Confirm(itemType, index, await Paid(itemType, index, offerId, store), offerId);

    /// <summary>An order of the stand-in store for the item, at the product the server names for it.</summary>
    private async Task<(string OrderId, string Product)> Ordered(int itemType, int index, string? offerId = null, string store = "bazzar")
    {
        var order = await Order(itemType, index, offerId, store);
        return (order["orderId"]!.GetValue<string>(), order["productSku"]!.GetValue<string>());
    }

    /// <summary>
    /// Returns the raw acknowledgement, so that Sold can read a refusal. Ordered expects an order
    /// id in it and would throw on a refused one. Subscriptions take their product name from the
    /// index, 1 for the year and otherwise the month; other items use one name.
    /// </summary>
    private async Task<JsonObject> Order(int itemType, int index, string? offerId, string store)
    {
        var product = itemType == 9 ? (index == 1 ? "PK_SUBS_YEAR" : "PK_SUBS_MONTH") : "PK_0";
        var id = await Link.EmitAsync("storeorder", new JsonObject { ["itemType"] = itemType, ["itemIndex"] = index, ["offerID"] = offerId, ["productSku"] = product, ["store"] = store }, ack: true);
        return await Link.ExpectAckAsync(id);
    }

    /// <summary>Whether the store would issue an order for the item now.</summary>
    private async Task<bool> Sold(int itemType, int index, string store) => (await Order(itemType, index, null, store))["ok"] is JsonValue ok && ok.GetValue<bool>();

    /// <summary>
    /// Fails at once if the payment is not accepted, so a later refusal in a test cannot come from
    /// an unpaid order.
    /// </summary>
    private async Task<(string OrderId, string Product)> Paid(int itemType, int index, string? offerId = null, string store = "bazzar")
    {
        var order = await Ordered(itemType, index, offerId, store);
        Assert.Equal("paid", await Answer(order.OrderId, "pay"));
        return order;
    }

    /// <summary>
    /// Returns the order's state after the action, which for a settled order is the earlier outcome
    /// and not the action just sent.
    /// </summary>
    private async Task<string> Answer(string orderId, string action)
    {
        var id = await Link.EmitAsync("storepay", new JsonObject { ["orderId"] = orderId, ["action"] = action }, ack: true);
        return (await Link.ExpectAckAsync(id))["state"]!.GetValue<string>();
    }

    /// <summary>
    /// The result comes as an event and not as an acknowledgement, so confirmations are sent one at
    /// a time and each is read before the next.
    /// </summary>
    private async Task<JsonObject> Confirm(int itemType, int index, (string OrderId, string Product) order, string? offerId = null, int skuIndex = 56)
    {
        await Link.EmitAsync("buyitems", new JsonObject
        {
            ["itemType"] = itemType,
            ["itemIndex"] = index,
            ["token"] = order.OrderId,
            ["productSku"] = order.Product,
            ["skuIndex"] = skuIndex,
            ["offerID"] = offerId,
        });
        return (await Link.ExpectEventAsync("buyconfirm"))!.AsObject();
    }

    /// <summary>Every frame heard until the server has run what was sent so far.</summary>
    private async Task<List<string>> Heard()
    {
        // The shop request serves as a marker: frames ahead of its answer belong to earlier work.
        // The answer itself is left out of the list, and a null frame also ends the wait.
        await Link.EmitAsync("loadshop");
        var frames = new List<string>();
        while (await Link.ReceiveAsync() is { } frame && !frame.StartsWith("42[\"shopitems\"", StringComparison.Ordinal))
        {
            frames.Add(frame);
        }

        return frames;
    }

    /// <summary>
    /// Reading through double accepts a whole number written as 56 or 56.0; the cast would drop a
    /// fraction.
    /// </summary>
    private static int Int(JsonNode node, string key) => (int)node[key]!.GetValue<double>();
}
