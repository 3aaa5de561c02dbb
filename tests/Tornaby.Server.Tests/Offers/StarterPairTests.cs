/*
 * Plays a starter offer through over the link, moving the server's clock and signing in again to
 * see what the shop then shows. ShopAtSignIn gives the shop as a fresh sign-in answers it, so the
 * clock steps and sign-ins must keep their order. A purchase goes through Ordered, Answer and
 * Confirm, each passing on the order id that the first one got. Orders expected to be refused are
 * sent straight over the link, because their answer is read for its ok flag.
 */
using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests.Offers;

/// <summary>The starter pair after the single pack, and its last chance: each pack sold once for money, the pair ending with either.</summary>
public sealed class StarterPairTests() : SignedUpServerTests("device-sp")
{
    [Fact]
    public async Task Once_the_single_pack_ran_out_the_pair_runs_two_days_and_buying_either_pack_ends_it_with_its_chest_and_daily_gems()
    {
        var first = await ShopAtSignIn();
        Assert.True(first.ContainsKey("starterPackOffer"));
        Assert.False(first.ContainsKey("starterPackDualOffer"));

        Server.Clock.Advance(TimeSpan.FromDays(3));
        var pair = (await ShopAtSignIn())["starterPackDualOffer"]!.AsArray();
        // Both packs must show the full two days, 172800 seconds, and starter.2 alone is the
        // normal offer.
        Assert.Equal([("starter.2", true, 2 * 86400L), ("starter.3", false, 2 * 86400L)],
            pair.Select(p => (p!["offerID"]!.GetValue<string>(), p["isNormalOffer"]!.GetValue<bool>(), p["relativeEndTimeInSec"]!.GetValue<long>())));
        var grand = pair[1]!;
        Assert.Equal([0, 1, 4, 9], grand["starterPackItems"]!.AsArray().Select(i => i!["itemType"]!.GetValue<int>()));
        Assert.Equal((8, 7), (grand["starterPackItemPlus"]!["itemType"]!.GetValue<int>(), grand["starterPackItemPlus"]!["coefficient"]!.GetValue<int>()));
        Assert.Equal((2, 3 * 86400L), (grand["starterPackItems"]![3]!["coefficient"]!.GetValue<int>(), grand["starterPackItems"]![3]!["durationSeconds"]!.GetValue<long>()));
        Assert.True(grand["useNewStyle"]!.GetValue<bool>());
        Assert.Equal(14, grand["colorConfig"]!.AsObject().Count);

        var order = await Ordered("starter.3");
        Assert.Equal("paid", await Answer(order, "pay"));
        var confirm = await Confirm(order, "starter.3");
        Assert.True(confirm["isConfirmed"]!.GetValue<bool>());
        // The entries follow the pack as the shop showed it: item types 0, 1, 4 and 9 in that
        // order, then the plus item of type 8.
        Assert.Equal([(0, 1200), (1, 12000), (4, 10), (9, 1), (8, 20)], Entries(confirm));
        // Index 2 is the entry (4, 10) above, so its card amount must be the same 10.
        var hero = confirm["rewardCollection"]![0]!["entries"]![2]!;
        Assert.Equal(("shaboon_carnival", 2, 10), (hero["skinId"]!.GetValue<string>(), hero["heroId"]!.GetValue<int>(), hero["cardAmount"]!.GetValue<int>()));

        // Either pack bought ends the pair; no last chance follows a bought pair, and the other pack is not sold.
        var after = await ShopAtSignIn();
        Assert.False(after.ContainsKey("starterPackDualOffer") || after.ContainsKey("starterPackDualOfferLastChance"));
        // Three days outlast the pair's two, so an unbought pair would have reached its last
        // chance by now.
        Server.Clock.Advance(TimeSpan.FromDays(3));
        Assert.False((await ShopAtSignIn()).ContainsKey("starterPackDualOfferLastChance"));
        var refused = await Link.EmitAsync("storeorder", OrderRequest("starter.2"), ack: true);
        Assert.False((await Link.ExpectAckAsync(refused))["ok"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_pair_that_ran_out_unbought_comes_once_more_as_the_last_chance_which_sells_for_a_day()
    {
        await ShopAtSignIn();
        Server.Clock.Advance(TimeSpan.FromDays(3));
        await ShopAtSignIn();
        Server.Clock.Advance(TimeSpan.FromDays(2));

        var last = (await ShopAtSignIn())["starterPackDualOfferLastChance"]!.AsArray();
        Assert.Equal([("starter.2", true), ("starter.3", true)], last.Select(p => (p!["offerID"]!.GetValue<string>(), p["lastChance"]!.GetValue<bool>())));
        // The last chance is shown at one sign-in; the order below proves it still sells after it
        // has gone from the shop.
        Assert.False((await ShopAtSignIn()).ContainsKey("starterPackDualOfferLastChance"));

        // Still sold within its day, once.
        var order = await Ordered("starter.2");
        Assert.Equal("paid", await Answer(order, "pay"));
        Assert.Equal([(0, 500), (1, 5000), (2, 1), (17, 2)], Entries(await Confirm(order, "starter.2")));
        // The last chance also ends with either pack, so the other one is refused.
        var again = await Link.EmitAsync("storeorder", OrderRequest("starter.3"), ack: true);
        Assert.False((await Link.ExpectAckAsync(again))["ok"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_last_chance_left_for_its_day_is_no_longer_sold()
    {
        await ShopAtSignIn();
        Server.Clock.Advance(TimeSpan.FromDays(3));
        await ShopAtSignIn();
        Server.Clock.Advance(TimeSpan.FromDays(2));
        await ShopAtSignIn();
        // A day and a half passes the last chance's single day. No sign-in follows, so the refusal
        // has to come from the order itself.
        Server.Clock.Advance(TimeSpan.FromDays(1.5));
        var late = await Link.EmitAsync("storeorder", OrderRequest("starter.2"), ack: true);
        Assert.False((await Link.ExpectAckAsync(late))["ok"]!.GetValue<bool>());
    }

    /// <summary>
    /// Reads the first reward of the collection as (rewardType, amount) pairs, keeping their order
    /// so that the tests check it too.
    /// </summary>
    private static List<(int, int)> Entries(JsonObject answer) =>
        [.. answer["rewardCollection"]![0]!["entries"]!.AsArray().Select(e => (e!["rewardType"]!.GetValue<int>(), e["amount"]!.GetValue<int>()))];

    private async Task<JsonObject> ShopAtSignIn() => (await SignInAgainAsync())["shop"]!.AsObject();

    private static JsonObject OrderRequest(string offerId) =>
        new() { ["itemType"] = 8, ["itemIndex"] = -1, ["offerID"] = offerId, ["productSku"] = "PK_0", ["store"] = "bazzar" };

    /// <summary>
    /// Expects the order to be accepted: an answer without an orderId would throw here.
    /// </summary>
    private async Task<string> Ordered(string offerId)
    {
        var id = await Link.EmitAsync("storeorder", OrderRequest(offerId), ack: true);
        return (await Link.ExpectAckAsync(id))["orderId"]!.GetValue<string>();
    }

    private async Task<string> Answer(string orderId, string action)
    {
        var id = await Link.EmitAsync("storepay", new JsonObject { ["orderId"] = orderId, ["action"] = action }, ack: true);
        return (await Link.ExpectAckAsync(id))["state"]!.GetValue<string>();
    }

    /// <summary>
    /// The order id goes back as the token, and the answer comes as a buyconfirm event, not as an
    /// ack.
    /// </summary>
    private async Task<JsonObject> Confirm(string orderId, string offerId)
    {
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 8, ["itemIndex"] = -1, ["token"] = orderId, ["productSku"] = "PK_0", ["skuIndex"] = 56, ["offerID"] = offerId });
        return (await Link.ExpectEventAsync("buyconfirm"))!.AsObject();
    }
}
