using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Tornaby.Tests;

namespace Tornaby.Dev.Load;

/// <summary>
/// One client's link in a load run, pinned to the server's certificate; the run's links share one handler, so a
/// link after the first resumes its TLS session, as a game client signing in again does. Timed requests go out as bytes made once
/// where they can be, and answers are looked at as the bytes they came in, into a buffer the link keeps: the
/// clients share the machine with the server, so what they spend is kept small.
/// </summary>
internal sealed class LoadLink : IAsyncDisposable
{
    private readonly ClientWebSocket socket;
    private readonly TimeSpan patience;
    private readonly CancellationTokenSource timeout = new();
    private byte[] received = ArrayPool<byte>.Shared.Rent(64 * 1024);
    private int length;
    private int nextAck;

    private LoadLink(ClientWebSocket socket, TimeSpan patience)
    {
        this.socket = socket;
        this.patience = patience;
    }

    public static async Task<LoadLink> OpenAsync(HttpMessageInvoker links, int port, TimeSpan patience)
    {
        var link = new LoadLink(await PinnedSocket.ConnectAsync(links, port, PinnedSocket.LinkPath, patience), patience);
        // The engine's open packet, then the namespace's connect.
        await link.AwaitAsync("0"u8.ToArray());
        await link.AwaitAsync("40"u8.ToArray());
        return link;
    }

    /// <summary>The last frame read, as its bytes; good until the next read.</summary>
    public ReadOnlySpan<byte> Frame => received.AsSpan(0, length);

    public string FrameText => Encoding.UTF8.GetString(Frame);

    public Task EmitAsync(string name, JsonObject payload) => SendAsync(Encoding.UTF8.GetBytes("42" + new JsonArray(name, payload).ToJsonString()));

    /// <summary>Sends a whole frame made before.</summary>
    public Task SendAsync(ReadOnlyMemory<byte> frame)
    {
        Restart();
        return socket.SendAsync(frame, WebSocketMessageType.Text, true, timeout.Token).AsTask();
    }

    /// <summary>
    /// Sends an event that asks for an acknowledgement, its arguments (<c>["name",{...}]</c>) written already, and
    /// waits for the answer, left in <see cref="Frame"/>.
    /// </summary>
    public async Task AskAsync(byte[] arguments)
    {
        var id = nextAck++.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var head = Encoding.ASCII.GetBytes("42" + id);
        var frame = new byte[head.Length + arguments.Length];
        head.CopyTo(frame, 0);
        arguments.CopyTo(frame, head.Length);
        await SendAsync(frame);
        await AwaitAsync(Encoding.ASCII.GetBytes("43" + id + "["));
    }

    /// <summary>Reads frames until one starts with <paramref name="prefix"/>, left in <see cref="Frame"/>; throws when the link ends or nothing fits in time.</summary>
    public async Task AwaitAsync(byte[] prefix)
    {
        Restart();
        while (true)
        {
            if (!await ReceiveAsync())
            {
                throw new WebSocketException($"the link closed while waiting for {Encoding.UTF8.GetString(prefix)}");
            }

            if (Frame.StartsWith(prefix))
            {
                return;
            }
        }
    }

    private void Restart()
    {
        if (!timeout.TryReset())
        {
            throw new OperationCanceledException("the link's patience ran out");
        }

        timeout.CancelAfter(patience);
    }

    private async Task<bool> ReceiveAsync()
    {
        length = 0;
        while (true)
        {
            if (length == received.Length)
            {
                var larger = ArrayPool<byte>.Shared.Rent(received.Length * 2);
                received.AsSpan(0, length).CopyTo(larger);
                ArrayPool<byte>.Shared.Return(received);
                received = larger;
            }

            var result = await socket.ReceiveAsync(received.AsMemory(length), timeout.Token);
            if (result.MessageType == WebSocketMessageType.Close)
            {
                return false;
            }

            length += result.Count;
            if (result.EndOfMessage)
            {
                return true;
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        await PinnedSocket.CloseAsync(socket);
        timeout.Dispose();
        ArrayPool<byte>.Shared.Return(received);
        received = [];
    }
}
