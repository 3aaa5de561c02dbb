using System.Text.Json.Nodes;
using Tornaby.Server.Inventory;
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
            ProfileStore.Save(data, uid, state with { Inventory = state.Inventory.Add(HeroTicket, InventoryDesign.Limits[HeroTicket]) });
            var entries = JsonNode.Parse("""[{"rewardType":1,"amount":300},{"rewardType":2,"chestType":3,"givenArena":0},{"rewardType":11,"amount":2}]""");
            RewardStore.Grant(data, uid, new JsonObject { ["rewardId"] = "gift", ["reason"] = 4, ["entries"] = entries }, 1);
            RewardStore.Grant(data, uid, new JsonObject { ["rewardId"] = "gift", ["reason"] = 4, ["entries"] = new JsonArray() }, 2);
            return 0;
        });
        var before = Stored(server, uid);

        for (var entry = 0; entry < 3; entry++)
        {
            await link.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = "gift", ["entryIndex"] = entry });
            await link.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = "gift", ["entryIndex"] = entry });
        }

        var cards = (await link.ExpectEventAsync("chestcards"))!;
        Assert.True(cards["cards"]!.AsArray().Count > 0);

        // The chest's push comes with the second entry; the third may still be running: wait for every request.
        await link.EmitAsync("loadshop");
        await link.ExpectEventAsync("shopitems");
        var after = Stored(server, uid);
        var chestGold = (long)cards["gold"]!.GetValue<double>();
        var ticketGold = 2L * InventoryDesign.GoldRates[HeroTicket];
        Assert.Equal(before.Gold + 300 + chestGold + ticketGold, after.Gold);
        Assert.Equal(before.Inventory[HeroTicket], after.Inventory[HeroTicket]);
        Assert.Empty(server.Server.Context.Database.Run(data => RewardStore.Unclaimed(data, uid)));
        Assert.False(server.Server.Context.Database.Run(data => RewardStore.Grant(data, uid, new JsonObject { ["rewardId"] = "gift", ["entries"] = new JsonArray() }, 3)));
    }

    private static ProfileState Stored(TestServer server, string uid) => server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
