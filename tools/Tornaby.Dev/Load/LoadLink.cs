using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Tornaby.Tests;

namespace Tornaby.Dev.Load;

/// <summary>One client's link in a load run, pinned to the server's certificate; reads frames of any size.</summary>
internal sealed class LoadLink : IAsyncDisposable
{
    private readonly ClientWebSocket socket;
    private readonly ArrayBufferWriter<byte> received = new(64 * 1024);
    private readonly TimeSpan patience;
    private int nextAck;

    private LoadLink(ClientWebSocket socket, TimeSpan patience)
    {
        this.socket = socket;
        this.patience = patience;
    }

    public static async Task<LoadLink> OpenAsync(string hostPort, string fingerprint, TimeSpan patience)
    {
        var link = new LoadLink(await PinnedSocket.ConnectAsync(hostPort, fingerprint, PinnedSocket.LinkPath, patience), patience);
        // The engine's open packet, then the namespace's connect.
        await link.AwaitAsync("0");
        await link.AwaitAsync("40");
        return link;
    }

    public Task EmitAsync(string name, JsonObject payload) =>
        PinnedSocket.SendTextAsync(socket, "42" + new JsonArray(name, payload).ToJsonString(), patience);

    /// <summary>Sends an event that asks for an acknowledgement and returns the answer's frame.</summary>
    public async Task<string> AskAsync(string name, JsonObject? payload)
    {
        var id = nextAck++;
        var arguments = payload is null ? new JsonArray(name) : new JsonArray(name, payload);
        await PinnedSocket.SendTextAsync(socket, $"42{id}{arguments.ToJsonString()}", patience);
        return await AwaitAsync($"43{id}[");
    }

    /// <summary>Reads frames until one starts with <paramref name="prefix"/>; throws when the link ends or nothing fits in time.</summary>
    public async Task<string> AwaitAsync(string prefix)
    {
        using var timeout = new CancellationTokenSource(patience);
        while (true)
        {
            var frame = await ReceiveAsync(timeout.Token) ?? throw new WebSocketException($"the link closed while waiting for {prefix}");
            if (frame.StartsWith(prefix, StringComparison.Ordinal))
            {
                return frame;
            }
        }
    }

    private async Task<string?> ReceiveAsync(CancellationToken token)
    {
        received.ResetWrittenCount();
        while (true)
        {
            var result = await socket.ReceiveAsync(received.GetMemory(16 * 1024), token);
            if (result.MessageType == WebSocketMessageType.Close)
            {
                return null;
            }

            received.Advance(result.Count);
            if (result.EndOfMessage)
            {
                return Encoding.UTF8.GetString(received.WrittenSpan);
            }
        }
    }

    public async ValueTask DisposeAsync() => await PinnedSocket.CloseAsync(socket);
}
