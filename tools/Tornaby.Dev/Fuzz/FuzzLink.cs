using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Tornaby.Tests;

namespace Tornaby.Dev.Fuzz;

/// <summary>A raw end of the game link, pinned to the server's certificate: sends any text, reads frames back.</summary>
internal sealed class FuzzLink : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly ClientWebSocket socket;
    private readonly byte[] buffer = new byte[1 << 20];

    private FuzzLink(ClientWebSocket socket) => this.socket = socket;

    public bool IsOpen => socket.State == WebSocketState.Open;

    /// <summary>Battle rooms this link was put in with another player (not the bot): its spoilt room events reached one.</summary>
    public int RoomsJoined { get; private set; }

    /// <summary>Connects and reads the greeting (the engine open packet and the namespace connect).</summary>
    public static async Task<FuzzLink> OpenAsync(string hostPort, string pinnedSha256)
    {
        var socket = await PinnedSocket.ConnectAsync(hostPort, pinnedSha256, PinnedSocket.LinkPath, Patience);
        var link = new FuzzLink(socket);
        var open = await link.ReceiveAsync(Patience);
        var connect = await link.ReceiveAsync(Patience);
        if (open is null || !open.StartsWith('0') || connect != "40")
        {
            throw new InvalidOperationException($"no greeting from the server ({open}, {connect})");
        }

        return link;
    }

    public Task SendAsync(string text) => PinnedSocket.SendTextAsync(socket, text, Patience);

    public Task EmitAsync(string name, JsonObject payload) => SendAsync("42" + new JsonArray(name, payload).ToJsonString());

    /// <summary>The next text frame; null when the link closed or nothing came within <paramref name="wait"/>.</summary>
    public async Task<string?> ReceiveAsync(TimeSpan wait)
    {
        using var timeout = new CancellationTokenSource(wait);
        try
        {
            var frame = await PinnedSocket.ReceiveTextAsync(socket, buffer, timeout.Token);
            RoomsJoined += frame is not null && frame.StartsWith("42[\"joinroom\"", StringComparison.Ordinal) && !frame.Contains("\"botName\"", StringComparison.Ordinal) ? 1 : 0;
            return frame;
        }
        catch (Exception exception) when (exception is OperationCanceledException or WebSocketException)
        {
            return null;
        }
    }

    /// <summary>Reads frames until one starts with <paramref name="prefix"/>; null when none came in time.</summary>
    public async Task<string?> AwaitAsync(string prefix, TimeSpan wait)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < wait)
        {
            var frame = await ReceiveAsync(wait - watch.Elapsed);
            if (frame is null)
            {
                return null;
            }

            if (frame.StartsWith(prefix, StringComparison.Ordinal))
            {
                return frame;
            }
        }

        return null;
    }

    public async ValueTask DisposeAsync() => await PinnedSocket.CloseAsync(socket);
}
