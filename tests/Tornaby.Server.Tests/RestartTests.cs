/*
 * Checks a real server across a stop and a start, and under a freeze. The first test keeps the
 * folder and address of a disposed server and gives both to a new one, where the player signs in
 * again. The second times one ping sent during a freeze.
 */
using System.Diagnostics;
using System.Net;
using Tornaby.Server.Hosting;

namespace Tornaby.Server.Tests;

public sealed class RestartTests
{
    [Fact]
    public async Task A_stopped_server_starts_again_on_its_port_and_knows_its_players()
    {
        var folder = TestServer.NewFolder();
        string uid;
        IPEndPoint address;
        await using (var first = await GameServer.StartAsync(new ServerOptions { DataFolder = folder, Log = _ => { } }))
        {
            // Taken while the server runs, since no listening address was chosen for it.
            address = first.Address;
            await using var link = (await LinkClient.OpenAsync(first.HostPort, first.Fingerprint)).Link;
            uid = (await link.SignUpAsync("device-r"))["UID"]!.GetValue<string>();
        }

        var again = await GameServer.StartAsync(new ServerOptions { DataFolder = folder, Listen = address, Log = _ => { } });
        try
        {
            await using var link = (await LinkClient.OpenAsync(again.HostPort, again.Fingerprint)).Link;
            Assert.False((await link.SignInAsync(uid, "device-r")).ContainsKey("error"));
        }
        finally
        {
            // The server must let go of its data before the folder is deleted.
            await again.DisposeAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_frozen_server_answers_once_the_freeze_ends()
    {
        await using var server = await TestServer.StartAsync();
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;

        server.Server.Context.Freeze(TimeSpan.FromMilliseconds(800));
        var waited = Stopwatch.StartNew();
        // "2" is the Engine.IO ping and "3" its pong. The watch starts just after the freeze,
        // hence a lower bound of 700 for 800 milliseconds.
        await link.SendAsync("2");

        Assert.Equal("3", await link.ReceiveAsync());
        Assert.InRange(waited.ElapsedMilliseconds, 700, 5000);
    }
}
