using System.Net;
using System.Net.WebSockets;
using Tornaby.Tests;

namespace Tornaby.Server.Tests;

public sealed class TlsResumeTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task A_link_after_the_first_resumes_its_TLS_session_and_its_pin_is_still_checked()
    {
        await using var server = await TestServer.StartAsync();
        await using var relay = new HelloRelay(IPEndPoint.Parse(server.Server.HostPort));
        using var links = PinnedSocket.Resuming(relay.EndPoint, server.Server.Fingerprint);
        await LinkAsync(links, relay);
        Assert.False(Assert.Single(relay.Resumed));

        // Each later link offers the session it kept. A busy machine sometimes has the server make a whole handshake
        // anyway, so a few links are made until one resumed.
        for (var attempt = 0; attempt < 5 && !relay.Resumed.Last(); attempt++)
        {
            await LinkAsync(links, relay);
        }

        Assert.True(relay.Resumed.Last());

        // A session kept from before vouches for nothing: a link pinned to another certificate is refused all the same.
        // Whether the server takes up the session such a link offers is the server's choice (a busy machine sees it
        // make a whole handshake now and then), so the refusal is tried until one of them resumed; each is refused.
        using var strangers = PinnedSocket.Resuming(relay.EndPoint, new string('0', 64));
        var resumedStranger = false;
        for (var attempt = 0; attempt < 5 && !resumedStranger; attempt++)
        {
            if (attempt > 0)
            {
                await LinkAsync(links, relay);
            }

            var before = relay.Resumed.Count;
            await Assert.ThrowsAsync<WebSocketException>(() => PinnedSocket.ConnectAsync(strangers, relay.EndPoint.Port, PinnedSocket.LinkPath, Patience));
            Assert.Equal(before + 1, relay.Resumed.Count);
            resumedStranger = relay.Resumed.Last();
        }

        Assert.True(resumedStranger);
    }

    private static async Task LinkAsync(HttpMessageInvoker links, HelloRelay relay)
    {
        var socket = await PinnedSocket.ConnectAsync(links, relay.EndPoint.Port, PinnedSocket.LinkPath, Patience);
        using var timeout = new CancellationTokenSource(Patience);
        Assert.StartsWith("0{", await PinnedSocket.ReceiveTextAsync(socket, new byte[4096], timeout.Token));
        await PinnedSocket.CloseAsync(socket);
    }
}
