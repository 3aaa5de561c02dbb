/*
 * Sends raw text frames, good and bad, to see which ones the server answers and which ones end the
 * link. Frames follow Engine.IO and Socket.IO: 42 starts an event, digits after it ask for an
 * acknowledgement, 43 answers one, 44 reports an error, and 2 and 3 are ping and pong. A faulty
 * request costs an error packet, while a frame outside the protocol, an oversized one or too long
 * a silence closes the link with a status. Where a sign-up might have slipped through, the account
 * count must still be zero.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests;

public sealed class BadFrameTests
{
    /// <summary>
    /// The sign-up itself is well formed, so the case that uses it is refused for the digits in
    /// front: an acknowledgement id larger than a 32-bit integer can hold.
    /// </summary>
    private const string SignUp = """["signup",{"DID":"device-9","username":"Mehr"}]""";

    /// <summary>Frames a sound link can survive: each gets a packet error, and the link still answers pings.</summary>
    [Theory]
    [InlineData("42" + """["signup",{"DID":"device-9" """)]
    [InlineData("42{\"DID\":\"device-9\"}")]
    [InlineData("42[7,{\"DID\":\"device-9\"}]")]
    [InlineData("42[\"signup\",{\"DID\":\"device-9\"},{}]")]
    [InlineData("42[]")]
    [InlineData("42[\"signup\"]")]
    [InlineData("42[\"signup\",[1]]")]
    [InlineData("42[\"signup\",{\"DID\":7}]")]
    [InlineData("42[\"signup\",{\"username\":\"no device\"}]")]
    [InlineData("42[\"signup\",{\"DID\":\"   \"}]")]
    [InlineData("42[\"nosuchevent\",{}]")]
    [InlineData("42[\"gettimedif\",{\"clientTime\":\"1\"}]")]
    [InlineData("42/admin,[\"signup\",{\"DID\":\"device-9\"}]")]
    [InlineData("3")]
    [InlineData("43[{}]")]
    public async Task A_bad_request_gets_an_error_and_changes_nothing(string frame)
    {
        await using var server = await TestServer.StartAsync();
        await using var link = await Open(server);

        await link.SendAsync(frame);

        var answer = await link.ReceiveAsync();
        Assert.NotNull(answer);
        Assert.StartsWith("44{\"message\":", answer);
        // Several of the frames are nearly valid sign-ups, so an account here would mean that a
        // broken one had been acted on.
        Assert.Equal(0, server.Accounts());
        // The ping must be answered next, which shows both that the link survived and that the bad
        // frame drew exactly one reply.
        await link.SendAsync("2");
        Assert.Equal("3", await link.ReceiveAsync());
    }

    [Fact]
    public async Task A_refused_request_with_an_acknowledgement_is_answered_through_it()
    {
        await using var server = await TestServer.StartAsync();
        await using var link = await Open(server);

        // The link never signed in, and this event needs an account. Because the request carries
        // an acknowledgement id, the refusal comes back as that acknowledgement and not as a 44
        // packet.
        var id = await link.EmitAsync("gettimedif", new JsonObject { ["clientTime"] = "1700000000" }, ack: true);

        var answer = await link.ExpectAckAsync(id);
        Assert.False(answer["ok"]!.GetValue<bool>());
        Assert.Contains("sign in", answer["message"]!.GetValue<string>(), StringComparison.Ordinal);
    }

    /// <summary>Frames no client of this game sends: the link is closed, with a reason, and nothing is stored.</summary>
    [Theory]
    [InlineData("", WebSocketCloseStatus.ProtocolError)]
    [InlineData("x42[]", WebSocketCloseStatus.ProtocolError)]
    [InlineData("4", WebSocketCloseStatus.ProtocolError)]
    [InlineData("49[]", WebSocketCloseStatus.ProtocolError)]
    [InlineData("0{}", WebSocketCloseStatus.ProtocolError)]
    [InlineData("5", WebSocketCloseStatus.ProtocolError)]
    [InlineData("451-[\"signup\",{}]", WebSocketCloseStatus.ProtocolError)]
    [InlineData("4299999999999" + SignUp, WebSocketCloseStatus.ProtocolError)]
    [InlineData("41", WebSocketCloseStatus.NormalClosure)]
    [InlineData("1", WebSocketCloseStatus.NormalClosure)]
    public async Task A_frame_outside_the_protocol_closes_the_link(string frame, WebSocketCloseStatus status)
    {
        await using var server = await TestServer.StartAsync();
        await using var link = await Open(server);

        await link.SendAsync(frame);

        // The first thing received must be the close itself; an error packet before it would make
        // this fail.
        Assert.Null(await link.ReceiveAsync());
        Assert.Equal(status, link.CloseStatus);
        Assert.Equal(0, server.Accounts());
    }

    [Fact]
    public async Task An_oversized_frame_closes_the_link_before_it_is_read()
    {
        await using var server = await TestServer.StartAsync(tune: options => options with { MaxFrameBytes = 4096 });
        await using var link = await Open(server);
        // The name alone, 5000 characters, is over the limit of 4096 bytes set above, so the frame
        // is too big whatever surrounds it.
        var name = new string('n', 5000);

        await link.SendAsync("42" + $$"""["signup",{"DID":"device-9","username":"{{name}}"}]""");

        Assert.Null(await link.ReceiveAsync());
        Assert.Equal(WebSocketCloseStatus.MessageTooBig, link.CloseStatus);
        Assert.Equal(0, server.Accounts());
    }

    [Fact]
    public async Task A_long_frame_under_the_limit_is_read_whole_and_the_next_short_one_after_it()
    {
        await using var server = await TestServer.StartAsync();
        await using var link = await Open(server);
        var padding = new string('p', 50_000);

        // Far longer than most frames, so the link's buffer has to grow to read it; unknown members are skipped.
        await link.SendAsync("420" + $$"""["gettimedif",{"clientTime":"1700000000","padding":"{{padding}}"}]""");
        // A short frame right after the long one would fail to parse if bytes of the first were
        // still counted as part of it.
        await link.SendAsync("421" + """["gettimedif",{"clientTime":"1700000000"}]""");

        // 43 is followed by the id of the request, so 0 and 1 show that each frame got its own
        // answer, in order.
        Assert.StartsWith("430[", await link.ReceiveAsync());
        Assert.StartsWith("431[", await link.ReceiveAsync());
    }

    [Fact]
    public async Task A_silent_client_is_let_go()
    {
        // Both values are milliseconds, kept small so that the silence is noticed in well under a
        // second.
        await using var server = await TestServer.StartAsync(tune: options => options with { PingInterval = 200, PingTimeout = 300 });
        await using var link = await Open(server);

        var started = System.Diagnostics.Stopwatch.StartNew();
        Assert.Null(await link.ReceiveAsync());
        // The lower bound shows that the link is not dropped before the ping timeout has passed;
        // the upper one leaves plenty of room for a slow machine.
        Assert.InRange(started.ElapsedMilliseconds, 300, 5000);
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, link.CloseStatus);
    }

    [Fact]
    public async Task A_paused_client_may_stay_silent_longer_and_is_let_go_once_it_stays_silent_after_resuming()
    {
        await using var server = await TestServer.StartAsync(tune: options => options with { PingInterval = 200, PingTimeout = 300 });
        await using var link = await Open(server);

        await link.EmitAsync("pause", new System.Text.Json.Nodes.JsonObject { ["pause"] = true });
        // 1200 ms is more than twice the 200 + 300 ms of interval and timeout, so without the
        // pause the link would be gone by now.
        await Task.Delay(1200);
        await link.SendAsync("2");
        Assert.Equal("3", await link.ReceiveAsync());

        // Resuming puts the short limit back: the client sends nothing more and is closed like any
        // silent one.
        await link.EmitAsync("pause", new System.Text.Json.Nodes.JsonObject { ["pause"] = false });
        Assert.Null(await link.ReceiveAsync());
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, link.CloseStatus);
    }

    private static async Task<LinkClient> Open(TestServer server) =>
        (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
}
