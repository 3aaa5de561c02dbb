using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests.Battle;

public sealed class RejoinLinkTests
{
    [Fact]
    public async Task A_player_who_drops_signs_in_to_its_battle_and_gets_the_other_devices_state()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var first = await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint);
        var second = await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint);
        await using var master = first.Link;
        var uid = (await second.Link.SignUpAsync("drop-device", "Dara"))["UID"]!.GetValue<string>();
        await master.SignUpAsync("stay-device", "Nava");
        var dropping = second.Link;
        foreach (var link in new[] { master, dropping })
        {
            var ask = await link.EmitAsync("startbattle", new JsonObject(), ack: true);
            await link.ExpectAckAsync(ask);
        }

        foreach (var link in new[] { master, dropping })
        {
            await link.ExpectEventAsync("joinroom");
            await link.EmitAsync("arenaloaded");
        }

        foreach (var link in new[] { master, dropping })
        {
            await link.ExpectEventAsync("initgame");
            await link.ExpectEventAsync("spawnUnits");
            await link.EmitAsync("readybegin");
        }

        await master.ExpectEventAsync("turnstart");
        await dropping.DisposeAsync();
        Assert.Null(await master.ExpectEventAsync("enemydisconnected"));

        await using var back = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var login = await back.SignInAsync(uid, "drop-device");
        Assert.Equal((0, "Normal"), (login["resumeBattle"]!["arenaID"]!.GetValue<int>(), login["resumeBattle"]!["battleMode"]!.GetValue<string>()));

        await back.EmitAsync("arenaloaded");
        Assert.False((await back.ExpectEventAsync("initgame"))!["isMaster"]!.GetValue<bool>());
        await back.ExpectEventAsync("spawnUnits");
        Assert.Null(await master.ExpectEventAsync("enemyconnected"));
        Assert.Null(await master.ExpectEventAsync("reqsync"));

        var snapshot = new JsonObject { ["healths"] = new JsonArray(1, 2, 3, 4, 5, 6), ["LCArgs"] = new JsonObject { ["TD"] = 30, ["TR"] = 25, ["TN"] = 1 } };
        await master.EmitAsync("syncpacket", snapshot);
        var dosync = (await back.ExpectEventAsync("dosync"))!;
        Assert.True(dosync["reconnect"]!.GetValue<bool>());
        Assert.Equal(6, dosync["healths"]!.AsArray().Count);
        Assert.True((await back.ExpectEventAsync("syncturnduration"))!["timeLeft"]!.GetValue<double>() > 30);
    }
}
