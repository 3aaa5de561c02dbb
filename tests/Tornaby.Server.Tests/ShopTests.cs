/*
 * Checks the daily shop as a player receives it: at sign-up, at later sign-ins and when he asks
 * with "loadshop". Each test starts a server over a small game data folder and moves its clock to
 * either side of midnight. SignUp and SignIn each open a link of their own and return the shop
 * from the welcome, while Int and Items read values out of its JSON.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Shop;

namespace Tornaby.Server.Tests;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each has its own folder, removed
    /// in Dispose.
    /// </summary>
    private readonly GameDataFolder content = new();

    [Fact]
    public async Task A_new_player_is_offered_a_gold_gift_cards_of_his_own_heroes_and_the_arena_bundle_until_midnight()
    {
        await using var server = await TestServer.StartAsync(content: content.Path);

        var (_, shop) = await SignUp(server);

        // Twelve hours are left, so the test clock starts at noon. The other times in these tests
        // are counted from there.
        Assert.Equal(12 * 3600, Int(shop, "timeout"));
        Assert.Equal((0, 12 * 3600), (Int(shop["arenaPack"]!, "item"), Int(shop["arenaPack"]!, "timeout")));
        var items = Items(shop);
        // The order of the offer matters: gold first, then the gift, then the cards, which is why
        // the cards are taken after skipping two.
        Assert.Equal((0, 10, 2, true), (Int(items[0], "type"), Int(items[0], "amount"), Int(items[0], "buyLimit"), items[0]["halfByVideo"]!.GetValue<bool>()));
        Assert.Equal((1, 5, 1, false), (Int(items[1], "type"), Int(items[1], "amount"), Int(items[1], "buyLimit"), items[1]["halfByVideo"]!.GetValue<bool>()));
        var cards = items.Skip(2).ToList();
        Assert.Equal(3, cards.Count);
        Assert.Equal(3, cards.Select(card => Int(card, "heroIndex")).Distinct().Count());
        Assert.All(cards, card =>
        {
            // Three different heroes out of 4, 7 and 9 means each of them gets exactly one card.
            Assert.Contains(Int(card, "heroIndex"), new[] { 4, 7, 9 });
            Assert.InRange(Int(card, "type"), 2, 5);
            Assert.True(Int(card, "cost") > 0 && Int(card, "buyLimit") > 0 && Int(card, "buyLimit") == Int(card, "maxBuyLimit"));
        });

        // Two cards for gold, the last for gems once the player reaches his next level.
        Assert.Equal([2, 2, 1], cards.Select(card => Int(card, "costType")));
        Assert.Equal([0, 0, 20], cards.Select(card => Int(card, "neededXp")));

        // This game data's chest table has no fortune chest, so none is offered.
        Assert.False(shop.ContainsKey("fortuneChestOffer"));
    }

    [Fact]
    public async Task The_stored_shop_is_sent_all_day_and_the_first_sign_in_after_midnight_makes_the_next()
    {
        await using var server = await TestServer.StartAsync(content: content.Path);
        var (uid, first) = await SignUp(server);
        server.Server.Context.Database.Run(data =>
        {
            var stored = ShopStore.Load(data, uid)!;
            // Stands for a purchase by writing its outcome to the store: the gift's limit drops by
            // one and bundle 0 counts as bought.
            var bought = stored.DailyOffer.Select((item, i) => i == 1 ? item with { BuyLimit = item.BuyLimit - 1 } : item).ToList();
            ShopStore.Save(data, uid, stored with { DailyOffer = bought, BoughtArenaPacks = [0] });
            return 0;
        });

        server.Clock.Advance(TimeSpan.FromHours(11));
        var sameDay = await SignIn(server, uid);
        // Noon plus 11 hours is 23:00, which leaves 3600 seconds.
        Assert.Equal(3600, Int(sameDay, "timeout"));
        Assert.False(sameDay.ContainsKey("arenaPack"), "a bought bundle is not offered again");
        // The lowered limit and the same heroes show that the stored shop was sent, not a newly
        // made one.
        Assert.Equal(Int(Items(first)[1], "buyLimit") - 1, Int(Items(sameDay)[1], "buyLimit"));
        Assert.Equal(Items(first).Select(item => Int(item, "heroIndex")), Items(sameDay).Select(item => Int(item, "heroIndex")));

        server.Clock.Advance(TimeSpan.FromHours(2));
        var nextDay = await SignIn(server, uid);
        // Two more hours make it 01:00, so 23 hours remain until the next midnight.
        Assert.Equal(23 * 3600, Int(nextDay, "timeout"));
        Assert.NotEqual(sameDay["dailyOffer"]!.ToJsonString(), nextDay["dailyOffer"]!.ToJsonString());
        Assert.False(nextDay.ContainsKey("arenaPack"), "a bundle bought stays bought");
    }

    [Fact]
    public async Task Asking_for_the_shop_again_pushes_the_same_shop_and_after_midnight_the_next()
    {
        await using var server = await TestServer.StartAsync(content: content.Path);
        var (uid, _) = await SignUp(server);
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var signedIn = (await link.SignInAsync(uid, "device-s"))["shop"]!;

        await link.EmitAsync("loadshop");
        var pushed = (await link.ExpectEventAsync("shopitems"))!;
        // The clock has not moved since the sign-in, so even the timeouts must be equal. The
        // message prints both shops if they differ.
        Assert.True(JsonNode.DeepEquals(signedIn, pushed), $"{signedIn}\n{pushed}");

        // 13 hours after noon is 01:00, so this time asking must bring the next day's shop, with
        // the link still open.
        server.Clock.Advance(TimeSpan.FromHours(13));
        await link.EmitAsync("loadshop");
        Assert.Equal(23 * 3600, Int((await link.ExpectEventAsync("shopitems"))!, "timeout"));
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Reads the number as a double before casting, so a value written as 10 or 10.0 gives the same
    /// int. A missing key throws.
    /// </summary>
    private static int Int(JsonNode node, string key) => (int)node[key]!.GetValue<double>();

    private static List<JsonNode> Items(JsonObject shop) => [.. shop["dailyOffer"]!["dailyOfferItems"]!.AsArray().Select(item => item!)];

    /// <summary>
    /// The link closes on return, so later sign-ins come over a new one. The device name must match
    /// the one SignIn uses.
    /// </summary>
    private static async Task<(string Uid, JsonObject Shop)> SignUp(TestServer server)
    {
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var welcome = await link.SignUpAsync("device-s");
        return (welcome["UID"]!.GetValue<string>(), welcome["shop"]!.AsObject());
    }

    private static async Task<JsonObject> SignIn(TestServer server, string uid)
    {
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        return (await link.SignInAsync(uid, "device-s"))["shop"]!.AsObject();
    }
}
