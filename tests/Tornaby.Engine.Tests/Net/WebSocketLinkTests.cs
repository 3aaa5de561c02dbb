/*
 * Tests WebSocketLink against a loopback server that echoes text frames. EchoAsync also obeys two
 * words: "bye" makes it close the socket, and "flood" makes it send one frame beyond the link's
 * limit. The link raises its events from background work, so the tests collect them in concurrent
 * queues, task sources or an interlocked counter. Handlers are attached before Open, as notices
 * can arrive while it runs.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Tornaby.Engine.Net;
using Tornaby.Tests;

namespace Tornaby.Engine.Tests.Net;

public sealed class WebSocketLinkTests : IDisposable
{
    private readonly LoopbackServer server = new(EchoAsync);

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task ConcurrentSends_AllArrive_InOrderPerSender()
    {
        var received = new ConcurrentQueue<string>();
        var opened = new TaskCompletionSource();
        var closed = new TaskCompletionSource<string?>();
        // The server's root is an http address; swapping the scheme gives the ws form that the
        // link connects to.
        using var link = new WebSocketLink(new Uri(server.Root.Replace("http", "ws") + "socket"));
        link.Opened += () => opened.TrySetResult();
        link.TextReceived += received.Enqueue;
        link.Closed += reason => closed.TrySetResult(reason);
        Assert.True(link.Open(TimeSpan.FromSeconds(5)));
        await opened.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(link.IsOpen);

        // Four senders of 50 messages each make 200. Their messages may interleave freely, but
        // each sender's own must stay in order.
        await Task.WhenAll(Enumerable.Range(0, 4).Select(sender => Task.Run(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                link.Send($"{sender}:{i}");
            }
        })));
        // Sent only after all senders have finished. The server reads frames in order, so its
        // close follows the last of the 200 echoes.
        link.Send("bye");

        // A null reason stands for a clean close; the other endings tested here give a text.
        Assert.Null(await closed.Task.WaitAsync(TimeSpan.FromSeconds(10)));
        var echoes = received.ToList();
        Assert.Equal(200, echoes.Count);
        foreach (var sender in Enumerable.Range(0, 4))
        {
            Assert.Equal(Enumerable.Range(0, 50).Select(i => $"echo {sender}:{i}"), echoes.Where(e => e.StartsWith($"echo {sender}:", StringComparison.Ordinal)));
        }

        Assert.False(link.IsOpen);
        Assert.False(link.Send("after close is ignored"));
    }

    [Fact]
    public void RefusedConnection_FailsThenCloses_WithAReason()
    {
        var notices = new ConcurrentQueue<string>();
        using var link = new WebSocketLink(new Uri("ws://127.0.0.1:1/socket"));
        link.Failed += reason => notices.Enqueue("failed");
        link.Closed += reason => notices.Enqueue(reason is null ? "closed cleanly" : "closed");
        Assert.False(link.Open(TimeSpan.FromSeconds(5)));
        // Both notices have been raised, in this order, by the time Open returns false.
        Assert.Equal(["failed", "closed"], notices);
        // A link that failed to open can't be opened again.
        Assert.False(link.Open(TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void Close_HandshakesWithThePeer_AndNoticesOnce()
    {
        var closes = 0;
        using var link = new WebSocketLink(new Uri(server.Root.Replace("http", "ws") + "socket"));
        link.Closed += reason => Interlocked.Increment(ref closes);
        Assert.True(link.Open(TimeSpan.FromSeconds(5)));
        Assert.True(link.Send("hello"));
        link.Close(TimeSpan.FromSeconds(5));
        // The second call finds the link closed and must not raise Closed again.
        link.Close(TimeSpan.FromSeconds(5));
        Assert.False(link.IsOpen);
        Assert.Equal(1, closes);
    }

    [Fact]
    public async Task AFrameBeyondTheLimit_EndsTheLink_WithAReason()
    {
        var closed = new TaskCompletionSource<string?>();
        using var link = new WebSocketLink(new Uri(server.Root.Replace("http", "ws") + "socket"));
        link.Closed += reason => closed.TrySetResult(reason);
        Assert.True(link.Open(TimeSpan.FromSeconds(5)));
        link.Send("flood");
        Assert.Contains("more than", await closed.Task.WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.False(link.IsOpen);
    }

    private static async Task EchoAsync(HttpListenerContext context)
    {
        var socket = (await context.AcceptWebSocketAsync(null)).WebSocket;
        var buffer = new byte[4096];
        while (true)
        {
            // Takes one receive as one whole message, which holds while the tests' messages stay
            // under 4096 bytes.
            var frame = await socket.ReceiveAsync(buffer, CancellationToken.None);
            var text = Encoding.UTF8.GetString(buffer, 0, frame.Count);
            if (text == "flood")
            {
                // One frame, sent in pieces, that never ends below the limit.
                var piece = new byte[1024 * 1024];
                try
                {
                    // The loop runs once more than the whole pieces that fit, so the total passes
                    // the limit: a limit of 4 MiB would take five pieces of 1 MiB.
                    for (var i = 0; i <= WebSocketLink.MaxFrameBytes / piece.Length && socket.State == WebSocketState.Open; i++)
                    {
                        // The false flag says that more of the same message follows, so the pieces
                        // add up to a single frame for the client.
                        await socket.SendAsync(piece, WebSocketMessageType.Text, false, CancellationToken.None);
                    }
                }
                catch (WebSocketException)
                {
                    // The client cut the link, as it should.
                }

                return;
            }

            if (frame.MessageType == WebSocketMessageType.Close || text == "bye")
            {
                // Answers the client's close, or begins one after "bye"; either way the handshake
                // completes with a normal status.
                await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
                return;
            }

            await socket.SendAsync(Encoding.UTF8.GetBytes("echo " + text), WebSocketMessageType.Text, true, CancellationToken.None);
        }
    }
}
