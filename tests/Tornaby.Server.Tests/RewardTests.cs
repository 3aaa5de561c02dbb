/*
 * Grants reward documents directly in the database, claims their entries over a link with
 * "rewardclaimed", and compares the stored profile before and after. Claims are sent without
 * asking for an acknowledgement, so a test must await a later answer or push before it reads the
 * profile. The cases cover gold, a chest, items beyond the inventory limit, skins, daily gem
 * offers and timed boosts. Daily builds one kind of entry, and Stored reads the profile afresh at
 * each call.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Profile;
using Tornaby.Server.Rewards;

namespace Tornaby.Server.Tests;

/// <summary>Reward documents: listed at sign-in until claimed, each entry paid once by "rewardclaimed".</summary>
public sealed class RewardTests
{
    [Fact]
    public async Task Each_entry_pays_once_a_chest_is_dealt_and_pushed_tools_past_a_full_inventory_become_gold_and_a_finished_document_is_gone()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var welcome = await link.SignUpAsync("device-w");
        var uid = welcome["UID"]!.GetValue<string>();
        const int HeroTicket = 1;
        server.Server.Context.Database.Run(data =>
        {
            var state = ProfileStore.Load(data, uid)!;
            // Adding the whole limit leaves no room for the two tickets of the last entry, so they
            // have to be paid in gold.
            ProfileStore.Save(data, uid, state with { Inventory = state.Inventory.Add(HeroTicket, InventoryDesign.Limits[HeroTicket]) });
            var entries = JsonNode.Parse("""[{"rewardType":1,"amount":300},{"rewardType":2,"chestType":3,"givenArena":0},{"rewardType":11,"amount":2}]""");
            RewardStore.Grant(data, uid, new JsonObject { ["rewardId"] = "gift", ["reason"] = 4, ["entries"] = entries }, 1);
            // A second grant under the same rewardId, this time without entries, must not replace
            // the first. If it did, the claims below would find nothing to pay.
            RewardStore.Grant(data, uid, new JsonObject { ["rewardId"] = "gift", ["reason"] = 4, ["entries"] = new JsonArray() }, 2);
            return 0;
        });
        // Read after the grants and before any claim, so the difference later comes from the
        // claims alone.
        var before = Stored(server, uid);

        for (var entry = 0; entry < 3; entry++)
        {
            await link.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = "gift", ["entryIndex"] = entry });
            // The same claim again must pay nothing. A second payment of entry 0 would show as 600
            // gold instead of 300.
            await link.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = "gift", ["entryIndex"] = entry });
        }

        var cards = (await link.ExpectEventAsync("chestcards"))!;
        Assert.True(cards["cards"]!.AsArray().Count > 0);

        // The chest's push comes with the second entry; the third may still be running: wait for every request.
        await link.EmitAsync("loadshop");
        await link.ExpectEventAsync("shopitems");
        var after = Stored(server, uid);
        // The chest's gold is not known beforehand, so it is taken from the push and added to the
        // expected sum.
        var chestGold = (long)cards["gold"]!.GetValue<double>();
        var ticketGold = 2L * InventoryDesign.GoldRates[HeroTicket];
        // One exact sum covers the three payments: 300 from the first entry, the chest's gold, and
        // two tickets at their gold rate. Anything paid twice or left out breaks it.
        Assert.Equal(before.Gold + 300 + chestGold + ticketGold, after.Gold);
        Assert.Equal(before.Inventory[HeroTicket], after.Inventory[HeroTicket]);
        Assert.Empty(server.Server.Context.Database.Run(data => RewardStore.Unclaimed(data, uid)));
        // The finished document is no longer listed, yet its rewardId stays used: granting it
        // again returns false.
        Assert.False(server.Server.Context.Database.Run(data => RewardStore.Grant(data, uid, new JsonObject { ["rewardId"] = "gift", ["entries"] = new JsonArray() }, 3)));
    }

    [Fact]
    public async Task A_skin_reward_unlocks_the_skin_and_the_same_skin_again_pays_the_fragments_of_its_grade()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var uid = (await link.SignUpAsync("device-s"))["UID"]!.GetValue<string>();
        const int SkinFragment = 2;
        // Both entries name the same skin, so the first unlocks it and the second meets a skin
        // already owned.
        var entries = JsonNode.Parse("""[{"rewardType":4,"heroId":0,"skinId":"changiz_royal"},{"rewardType":4,"heroId":0,"skinId":"changiz_royal"}]""");
        server.Server.Context.Database.Run(data => RewardStore.Grant(data, uid, new JsonObject { ["rewardId"] = "gift", ["reason"] = 4, ["entries"] = entries }, 1));
        var before = Stored(server, uid).Inventory[SkinFragment];

        await link.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = "gift", ["entryIndex"] = 0 });
        await link.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = "gift", ["entryIndex"] = 1 });
        // No answer to the claims is awaited, so the shop's reply serves as the sign that both
        // were handled before the profile is read.
        await link.EmitAsync("loadshop");
        await link.ExpectEventAsync("shopitems");
        var after = Stored(server, uid);
        Assert.Equal(1, after.UnlockedSkins.Count(skin => skin == "changiz_royal"));
        // Exactly 30 fragments, from the second entry only; the first adds the skin and no
        // fragments.
        Assert.Equal(before + 30, after.Inventory[SkinFragment]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_daily_gem_reward_replaces_a_finished_offer_and_keeps_one_with_days_left(bool timeLimited)
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var uid = (await link.SignUpAsync("device-d"))["UID"]!.GetValue<string>();
        // Two equal entries of 50 gems over 3 days: one is claimed while an offer is running, the
        // other after it is finished.
        var entries = new JsonArray(Daily(3, 50, timeLimited), Daily(3, 50, timeLimited));
        server.Server.Context.Database.Run(data => RewardStore.Grant(data, uid, new JsonObject { ["rewardId"] = "gift", ["reason"] = 4, ["entries"] = entries }, 1));
        // Sends a request and returns its acknowledgement. Since the answer is awaited, it also
        // holds the test back until the server has replied.
        async Task<JsonObject> Ask(string name, JsonObject? payload = null) => await link.ExpectAckAsync(await link.EmitAsync(name, payload, ack: true));

        // The week's offer has days left: the first entry keeps it.
        await link.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = "gift", ["entryIndex"] = 0 });
        // 20 is the amount of the week's offer; 50 would mean the reward had pushed it aside.
        Assert.Equal(20, (await Ask("CheckForNextDailyGem"))["dailyGem"]!["gemAmount"]!.GetValue<int>());

        server.Server.Context.Database.Run(data =>
        {
            // Seven claimed days make the week's offer finished without claiming day by day.
            // Current takes the time in seconds, hence the division of the clock's milliseconds by
            // 1000.0.
            Gems.DailyGems.Save(data, uid, Gems.DailyGems.Current(data, uid, server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0) with { Claimed = 7 });
            return 0;
        });
        await link.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = "gift", ["entryIndex"] = 1 });
        var offer = (await Ask("CheckForNextDailyGem"))["dailyGem"]!;
        // The new offer starts with no day claimed, and its type is 1 when time-limited and 0
        // otherwise.
        Assert.Equal((50, 3, 0, timeLimited ? 1 : 0), (offer["gemAmount"]!.GetValue<int>(), offer["durationInDay"]!.GetValue<int>(),
            offer["claimedDayCount"]!.GetValue<int>(), offer["type"]!.GetValue<int>()));

        // Its first day pays the reward's gems, once.
        var gems = Stored(server, uid).Gem;
        var claimed = (await Ask("ClaimDailyGem"))["dailyGem"]!;
        // A second claim on the same day, which must leave the gems at 50 more and not 100.
        await Ask("ClaimDailyGem");
        Assert.Equal(gems + 50, Stored(server, uid).Gem);
        // Only a time-limited offer lists which days were claimed, here day 0. For the other kind
        // the field is missing or null, and both read as "null".
        Assert.Equal(timeLimited ? "[0]" : "null", claimed["claimedDays"]?.ToJsonString() ?? "null");

        // A time-limited one that runs out gives way to the next week's offer.
        if (timeLimited)
        {
            // Three days is the offer's whole duration, so it has run out although only one day
            // was claimed.
            server.Clock.Advance(TimeSpan.FromDays(3));
            Assert.Equal(20, (await Ask("CheckForNextDailyGem"))["dailyGem"]!["gemAmount"]!.GetValue<int>());
        }
    }

    [Fact]
    public async Task A_timed_boost_keeps_a_rate_between_whole_numbers_as_given_and_after_a_new_sign_in()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var uid = (await link.SignUpAsync("device-b"))["UID"]!.GetValue<string>();
        // 1.5 and 2.5 are exact both as float and as double, so the rates can be compared without
        // a tolerance. A rate cut to a whole number would show as 1 or 2.
        var entries = JsonNode.Parse("""[{"rewardType":3,"amount":0,"coefficient":1.5,"durationSeconds":3600},{"rewardType":5,"amount":0,"coefficient":2.5,"durationSeconds":3600}]""");
        server.Server.Context.Database.Run(data => RewardStore.Grant(data, uid, new JsonObject { ["rewardId"] = "gift", ["reason"] = 4, ["entries"] = entries }, 1));

        var rates = new List<double>();
        for (var entry = 0; entry < 2; entry++)
        {
            await link.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = "gift", ["entryIndex"] = entry });
            // Waiting for each push before the next claim keeps the rates in the order of the
            // entries.
            rates.Add((await link.ExpectEventAsync("onBoostAdded"))!["rate"]!.GetValue<double>());
        }

        Assert.Equal([1.5, 2.5], rates);
        Assert.Equal([1.5f, 2.5f], Stored(server, uid).TimedBoosts.Select(boost => boost.Rate));
        // A second link signs in to the same account, which shows that the welcome profile carries
        // the fractions too, not just the push.
        await using var back = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var items = (await back.SignInAsync(uid, "device-b"))["profile"]!["boostItems"]!.AsArray();
        Assert.Equal([1.5, 2.5], items.Select(item => item!["coefficient"]!.GetValue<double>()));
    }

    /// <summary>
    /// Builds a daily gem entry in the form Grant takes: amount is the gems of a day, not of the
    /// whole offer.
    /// </summary>
    private static JsonObject Daily(int days, int gems, bool timeLimited) =>
        new() { ["rewardType"] = RewardKinds.DailyGem, ["amount"] = gems, ["durationInDay"] = days, ["isTimeLimited"] = timeLimited };

    private static ProfileState Stored(TestServer server, string uid) => server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
