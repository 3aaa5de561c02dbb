/*
 * Checks how the server answers a client's report of its local time, and that latency and pause
 * notes draw no answer. Each test starts a server and gets a link from SignedIn; the time tests
 * then read the ack of gettimedif, as a difference in seconds or as a refusal.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests;

public sealed class TimeCheckTests
{
    // The test client signs in from a zone 3.5 hours ahead of UTC.
    private static readonly TimeSpan Zone = TimeSpan.FromHours(3.5);

    [Fact]
    public async Task The_time_difference_is_the_clock_skew_and_stays_steady_while_days_pass()
    {
        await using var server = await TestServer.StartAsync();
        await using var link = await SignedIn(server);

        // The days add up: the last pair is checked 43 days after the start and must still give
        // 30.
        foreach (var (skew, days) in new[] { (0, 0), (0, 3), (-45, 0), (30, 40) })
        {
            server.Clock.Advance(TimeSpan.FromDays(days));
            // At the start the server's clock shows 12:00 UTC, so an exact client shows 15:30:00;
            // a skew of -45 makes that 15:29:15.
            var local = server.Clock.GetUtcNow() + Zone + TimeSpan.FromSeconds(skew);
            var id = await link.EmitAsync("gettimedif", new JsonObject { ["clientTime"] = LocalSeconds(local) }, ack: true);

            Assert.Equal(skew, (await link.ExpectAckAsync(id))["timeDif"]!.GetValue<long>());
        }
    }

    [Theory]
    [InlineData("1700000000.5")]
    [InlineData("soon")]
    [InlineData("")]
    public async Task A_client_time_that_is_not_whole_seconds_is_refused(string clientTime)
    {
        await using var server = await TestServer.StartAsync();
        await using var link = await SignedIn(server);

        var id = await link.EmitAsync("gettimedif", new JsonObject { ["clientTime"] = clientTime }, ack: true);

        Assert.False((await link.ExpectAckAsync(id))["ok"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_client_time_sent_as_a_number_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        await using var link = await SignedIn(server);

        var id = await link.EmitAsync("gettimedif", new JsonObject { ["clientTime"] = 1700000000 }, ack: true);

        Assert.False((await link.ExpectAckAsync(id))["ok"]!.GetValue<bool>());
    }

    [Fact]
    public async Task Latency_and_pause_notes_are_taken_quietly()
    {
        await using var server = await TestServer.StartAsync();
        await using var link = await SignedIn(server);

        await link.EmitAsync("latency", 87);
        await link.EmitAsync("pause", new JsonObject { ["pause"] = true });
        // The ping follows the notes on the same link, so an answer to either would be read before
        // its "3".
        await link.SendAsync("2");

        Assert.Equal("3", await link.ReceiveAsync());
    }

    /// <summary>
    /// The wall time is counted as if it were UTC: 15:30 in the client's zone becomes the Unix
    /// seconds of 15:30 UTC, not of 12:00.
    /// </summary>
    private static string LocalSeconds(DateTimeOffset local) =>
        new DateTimeOffset(local.DateTime, TimeSpan.Zero).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The account is made on one link and signed in on a second with the same device id; the
    /// caller disposes of the link returned.
    /// </summary>
    private static async Task<LinkClient> SignedIn(TestServer server)
    {
        var (link, _) = await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint);
        var uid = (await link.SignUpAsync("device-t"))["UID"]!.GetValue<string>();
        await link.DisposeAsync();
        (link, _) = await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint);
        await link.SignInAsync(uid, "device-t");
        return link;
    }
}
