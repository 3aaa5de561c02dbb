using System.Text.Json.Nodes;
using Tornaby.Server.Profile;
using Tornaby.Server.Rewards;
using Tornaby.Server.Shop;

namespace Tornaby.Server.Tests;

/// <summary>Purchases for money through the stand-in store: credited once per receipt, confirmed by push.</summary>
public sealed class MoneyPurchaseTests() : SignedUpServerTests("device-m")
{
    [Fact]
    public async Task The_first_gem_pack_pays_twice_later_ones_once_and_a_receipt_sent_again_pays_nothing()
    {
        var gems = Stored().Gem;
        var first = await Buy(2, 1, "standin.aaaa1111");
        var again = await Buy(2, 1, "standin.aaaa1111");
        var second = await Buy(2, 0, "standin.bbbb2222");

        Assert.Equal((true, 2, 1), (first["isConfirmed"]!.GetValue<bool>(), Int(first, "gemRate"), Int(first, "itemIndex")));
        Assert.Equal((false, true), (again["isConfirmed"]!.GetValue<bool>(), again["isAdded"]!.GetValue<bool>()));
        Assert.Equal(1, Int(second, "gemRate"));
        Assert.Equal(gems + (2 * 500) + 80, Stored().Gem);
        var shop = await ShopAtSignIn();
        Assert.False(shop["isEligibleForFirstGemPurchase"]!.GetValue<bool>());
    }

    [Theory]
    [InlineData(2, 0, "")] // no receipt
    [InlineData(2, 0, "paid.elsewhere")] // not the store's
    [InlineData(2, 6, "standin.cccc3333")] // no such pack
    [InlineData(4, 1, "standin.dddd4444")] // another arena's bundle
    [InlineData(9, 2, "standin.eeee5555")] // no such subscription
    [InlineData(13, 0, "standin.eeee5555")] // not sold for money here
    public async Task A_purchase_the_store_cannot_stand_behind_is_refused_and_changes_nothing(int itemType, int index, string token)
    {
        var before = Stored();
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = itemType, ["itemIndex"] = index, ["token"] = token });
        Assert.Single(await Heard());
        Assert.Equal((before.Gem, before.Gold), (Stored().Gem, Stored().Gold));
    }

    [Fact]
    public async Task The_arena_bundle_is_sold_once_as_a_reward_document_and_leaves_the_shop()
    {
        var confirm = await Buy(4, 0, "standin.ffff6666");
        var document = confirm["rewardCollection"]![0]!;
        Assert.Equal(
            [(0, 80), (1, 1000)],
            document["entries"]!.AsArray().Select(entry => (Int(entry!, "rewardType"), Int(entry!, "amount"))));
        Assert.Single(Server.Server.Context.Database.Run(data => RewardStore.Unclaimed(data, Uid)));

        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 4, ["itemIndex"] = 0, ["token"] = "standin.gggg7777" });
        Assert.Single(await Heard());
        var shop = await ShopAtSignIn();
        Assert.False(shop.ContainsKey("arenaPack"));
    }

    [Fact]
    public async Task The_starter_pack_is_offered_three_days_from_the_first_shop_and_sold_once_by_its_id()
    {
        var offer = (await ShopAtSignIn())["starterPackOffer"]!;
        Assert.Equal(("starter.1", 3 * 86400), (offer["offerID"]!.GetValue<string>(), Int(offer, "relativeEndTimeInSec")));

        await SignInAgainAsync();
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 8, ["itemIndex"] = 0, ["offerID"] = "starter.2", ["token"] = "standin.hhhh8888" });
        Assert.Single(await Heard());
        var confirm = await Buy(8, 0, "standin.iiii9999", "starter.1");
        Assert.Equal("starter.1", confirm["offerID"]!.GetValue<string>());
        Assert.Equal([(0, 300), (1, 3000)], confirm["rewardCollection"]![0]!["entries"]!.AsArray().Select(e => (Int(e!, "rewardType"), Int(e!, "amount"))));
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = 8, ["itemIndex"] = 0, ["offerID"] = "starter.1", ["token"] = "standin.jjjj0000" });
        Assert.Single(await Heard());
        Assert.False((await ShopAtSignIn()).ContainsKey("starterPackOffer"));
    }

    [Fact]
    public async Task A_subscription_runs_its_month_a_second_adds_a_year_to_it_and_the_profile_counts_it_down()
    {
        Assert.True((await ShopAtSignIn())["subscriptionOffer"]!["isAvailable"]!.GetValue<bool>());
        await SignInAgainAsync();
        var month = await Buy(9, 0, "standin.kkkk1111");
        Server.Clock.Advance(TimeSpan.FromDays(10));
        var year = await Buy(9, 1, "standin.llll2222");

        Assert.Equal(30 * 86400, Int(month["subscriptionState"]!, "relativeEndtimeinSec"));
        Assert.Equal((1, (20 + 365) * 86400), (Int(year["subscriptionState"]!, "subscriptionType"), Int(year["subscriptionState"]!, "relativeEndtimeinSec")));
        await using var again = await OpenAsync();
        var answer = await again.SignInAsync(Uid, "device-m");
        Assert.Equal((20 + 365) * 86400, Int(answer["profile"]!["subscriptionState"]!, "relativeEndtimeinSec"));
        Assert.False(answer["shop"]!["subscriptionOffer"]!["isAvailable"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_starter_pack_not_bought_in_time_is_gone()
    {
        Server.Clock.Advance(TimeSpan.FromDays(3));
        Assert.False((await ShopAtSignIn()).ContainsKey("starterPackOffer"));
    }

    private async Task<JsonObject> ShopAtSignIn()
    {
        await using var again = await OpenAsync();
        return (await again.SignInAsync(Uid, "device-m"))["shop"]!.AsObject();
    }

    private async Task<JsonObject> Buy(int itemType, int index, string token, string? offerId = null)
    {
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = itemType, ["itemIndex"] = index, ["token"] = token, ["offerID"] = offerId });
        return (await Link.ExpectEventAsync("buyconfirm"))!.AsObject();
    }

    /// <summary>Every frame heard until the server has run what was sent so far.</summary>
    private async Task<List<string>> Heard()
    {
        await Link.EmitAsync("loadshop");
        var frames = new List<string>();
        while (await Link.ReceiveAsync() is { } frame && !frame.StartsWith("42[\"shopitems\"", StringComparison.Ordinal))
        {
            frames.Add(frame);
        }

        return frames;
    }

    private static int Int(JsonNode node, string key) => (int)node[key]!.GetValue<double>();
}
