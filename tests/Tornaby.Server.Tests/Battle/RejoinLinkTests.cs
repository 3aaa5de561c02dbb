/*
 * Follows a dropped player back into a running normal battle over real links. Two clients sign up,
 * load the arena and begin; the one that is not the master then closes its link and signs in
 * again. The server asks the master for its state with "reqsync" and hands the answer to the
 * returning device as "dosync". The exchange works only in this order, so each event is awaited
 * before the next message is sent.
 */
using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests.Battle;

public sealed class RejoinLinkTests
{
    [Fact]
    public async Task A_player_who_drops_signs_in_to_its_battle_and_gets_the_other_devices_state()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        string[] devices = ["first-device", "second-device"];
        var links = new List<LinkClient>();
        // Kept in the same order as the devices and links, so that one index finds all three for
        // the dropped player.
        var uids = new List<string>();
        foreach (var device in devices)
        {
            var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
            uids.Add((await link.SignUpAsync(device, "Nava"))["UID"]!.GetValue<string>());
            links.Add(link);
        }

        await using var first = links[0];
        await using var second = links[1];
        foreach (var link in links)
        {
            var ask = await link.EmitAsync("startbattle", new JsonObject(), ack: true);
            await link.ExpectAckAsync(ask);
        }

        foreach (var link in links)
        {
            await link.ExpectEventAsync("joinroom");
            await link.EmitAsync("arenaloaded");
        }

        // The search starts once its answer has left, so either device may come out the master.
        var masters = new List<bool>();
        foreach (var link in links)
        {
            masters.Add((await link.ExpectEventAsync("initgame"))!["isMaster"]!.GetValue<bool>());
            await link.ExpectEventAsync("spawnUnits");
            await link.EmitAsync("readybegin");
        }

        // Exactly one master, so with two links the index of the other is 1 - drop.
        Assert.Single(masters, static master => master);
        var drop = masters.IndexOf(false);
        var master = links[1 - drop];
        // The battle must be running before the link closes; otherwise the drop would fall into
        // the loading phase.
        await master.ExpectEventAsync("turnstart");
        await links[drop].DisposeAsync();
        // The event carries no data, hence the null; awaiting it also proves that the server has
        // noticed the drop before the new sign-in.
        Assert.Null(await master.ExpectEventAsync("enemydisconnected"));

        await using var back = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var login = await back.SignInAsync(uids[drop], devices[drop]);
        Assert.Equal((0, "Normal"), (login["resumeBattle"]!["arenaID"]!.GetValue<int>(), login["resumeBattle"]!["battleMode"]!.GetValue<string>()));

        await back.EmitAsync("arenaloaded");
        // The returning player keeps his old role and does not become the master.
        Assert.False((await back.ExpectEventAsync("initgame"))!["isMaster"]!.GetValue<bool>());
        await back.ExpectEventAsync("spawnUnits");
        // The master first hears that its enemy is back and is then asked for its state.
        Assert.Null(await master.ExpectEventAsync("enemyconnected"));
        Assert.Null(await master.ExpectEventAsync("reqsync"));

        // Six healths, three heroes a side; the count is checked again on the far end to show that
        // the master's state was passed on.
        var snapshot = new JsonObject { ["healths"] = new JsonArray(1, 2, 3, 4, 5, 6), ["LCArgs"] = new JsonObject { ["TD"] = 30, ["TR"] = 25, ["TN"] = 1 } };
        await master.EmitAsync("syncpacket", snapshot);
        var dosync = (await back.ExpectEventAsync("dosync"))!;
        Assert.True(dosync["reconnect"]!.GetValue<bool>());
        Assert.Equal(6, dosync["healths"]!.AsArray().Count);
        Assert.True((await back.ExpectEventAsync("syncturnduration"))!["timeLeft"]!.GetValue<double>() > 30);
    }
}
