/*
 * Checks the handshake and raw frames of the server's socket link as a client meets them. The
 * tests start their own server, reach it by its host, port and certificate fingerprint, then
 * compare text frames. Those frames follow Engine.IO and Socket.IO: "0" with JSON greets, "40"
 * connects, "2" pings and "3" answers. Accepted addresses must carry a session as far as a
 * sign-up, while refused ones must fail while connecting.
 */
using System.Net.WebSockets;

namespace Tornaby.Server.Tests;

public sealed class LinkTests
{
    [Fact]
    public async Task A_new_link_is_greeted_with_its_id_and_heartbeat_then_connected()
    {
        await using var server = await TestServer.StartAsync();
        var (link, open) = await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint);
        // Declared after the server and so disposed before it: the link closes while the server is
        // still running.
        await using var _ = link;

        Assert.False(string.IsNullOrEmpty(open["sid"]!.GetValue<string>()));
        Assert.Equal(server.Server.Context.Options.PingInterval, open["pingInterval"]!.GetValue<int>());
        Assert.Equal(server.Server.Context.Options.PingTimeout, open["pingTimeout"]!.GetValue<int>());
    }

    [Fact]
    public async Task Client_pings_are_answered_and_the_client_owes_no_connect()
    {
        await using var server = await TestServer.StartAsync();
        var (link, _) = await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint);
        await using var _ = link;

        await link.SendAsync("2");
        Assert.Equal("3", await link.ReceiveAsync());
        // Text after the ping digit must come back behind the pong digit, so "2probe" gives
        // "3probe".
        await link.SendAsync("2probe");
        Assert.Equal("3probe", await link.ReceiveAsync());

        // The first packet after the greeting is already an event.
        await link.EmitAsync("latency", 42);
        // The latency event gets no checked answer. A sign-up that still returns its HID shows the
        // event did no harm, though the client never sent a "40" of its own.
        var answer = await link.SignUpAsync("device-1");
        Assert.True(answer.ContainsKey("HID"));
    }

    [Fact]
    public async Task Two_links_have_different_ids()
    {
        await using var server = await TestServer.StartAsync();
        var (first, a) = await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint);
        var (second, b) = await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint);
        await using var _ = first;
        await using var __ = second;

        Assert.NotEqual(a["sid"]!.GetValue<string>(), b["sid"]!.GetValue<string>());
    }

    /// <summary>
    /// The version may stand in the path or in the v query value, the slash after it is optional,
    /// and EIO may be 3 or 4.
    /// </summary>
    [Theory]
    [InlineData("/socket.io/v1.0/?EIO=3&transport=websocket")]
    [InlineData("/socket.io/v1.0?EIO=3&transport=websocket&v=1.0")]
    [InlineData("/socket.io/?EIO=3&transport=websocket&v=1.0")]
    [InlineData("/socket.io/v1.0/?EIO=4&transport=websocket")]
    public async Task A_stock_socket_io_2_address_reaches_the_same_link(string path)
    {
        await using var server = await TestServer.StartAsync();
        // ConnectAsync leaves the greeting unread, unlike OpenAsync, so both opening frames can be
        // checked here in their order.
        await using var link = await LinkClient.ConnectAsync(server.Server.HostPort, server.Server.Fingerprint, path);

        Assert.StartsWith("0{", await link.ReceiveAsync());
        Assert.Equal("40", await link.ReceiveAsync());
        await link.SendAsync("2");
        Assert.Equal("3", await link.ReceiveAsync());
        Assert.True((await link.SignUpAsync("device-stock")).ContainsKey("HID"));
    }

    /// <summary>
    /// The rows cover an EIO of 2, the polling transport, a further path segment, a version that is
    /// no number, and no version at all.
    /// </summary>
    [Theory]
    [InlineData("/socket.io/v1.0?EIO=2&transport=websocket&v=1.0")]
    [InlineData("/socket.io/v1.0?EIO=4&transport=polling&v=1.0")]
    [InlineData("/socket.io/v1.0/extra?EIO=4&transport=websocket")]
    [InlineData("/socket.io/vx?EIO=4&transport=websocket")]
    [InlineData("/socket.io/?EIO=4&transport=websocket")]
    public async Task Other_addresses_are_not_the_link(string path)
    {
        await using var server = await TestServer.StartAsync();

        await Assert.ThrowsAsync<WebSocketException>(() => LinkClient.ConnectAsync(server.Server.HostPort, server.Server.Fingerprint, path));
    }
}
