/*
 * Plays the menu's events over a link and checks what the server keeps of them. The first test
 * sends its events on one link, closes it, signs in on a second and compares the profile with the
 * stored visit record. The second sends an event with no sign-in and expects an error packet.
 */
using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Menu;

namespace Tornaby.Server.Tests;

public sealed class MenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so tests do not share this folder. Dispose runs
    /// after the test method, when its server has already stopped.
    /// </summary>
    private readonly GameDataFolder content = new();

    [Fact]
    public async Task The_menu_and_shop_visits_are_counted_and_the_rating_pays_its_gold_once_and_is_remembered()
    {
        await using var server = await TestServer.StartAsync(content: content.Path);
        string uid;
        await using (var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            var welcome = await link.SignUpAsync("device-m");
            uid = welcome["UID"]!.GetValue<string>();
            Assert.False(welcome["profile"]!["hasClaimedRateReward"]!.GetValue<bool>());
            await link.EmitAsync("mainloaded", new JsonObject());
            await link.EmitAsync("shopvisited", new JsonObject());
            await link.EmitAsync("shopvisited");
            await link.EmitAsync("claimRateReward");
            await link.EmitAsync("claimRateReward");
            await link.EmitAsync("mainloaded", new JsonObject());
        }

        await using var again = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var profile = (await again.SignInAsync(uid, "device-m"))["profile"]!;
        // A new account starts with 100 gold; paying both claims would give 100 plus twice the
        // reward.
        Assert.Equal((100 + RateReward.Gold, true), ((int)profile["gold"]!.GetValue<double>(), profile["hasClaimedRateReward"]!.GetValue<bool>()));

        var visits = server.Server.Context.Database.Run(data => MenuVisitStore.Load(data, uid));
        // A shop visit counts with or without a payload, hence two.
        Assert.Equal((2L, 2L, true), (visits.MainLoads, visits.ShopVisits, visits.RatePaid));
        // Exact equality holds because the test's clock moves only when told to.
        Assert.Equal(server.Clock.GetUtcNow().ToUnixTimeSeconds(), visits.LastMain);
    }

    [Fact]
    public async Task Before_signing_in_the_menu_events_are_refused()
    {
        await using var server = await TestServer.StartAsync(content: content.Path);
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await link.EmitAsync("claimRateReward");
        // "44" is a Socket.IO error packet: message 4, type 4.
        Assert.StartsWith("44", await link.ReceiveAsync());
    }

    public void Dispose() => content.Dispose();
}
