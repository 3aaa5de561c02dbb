using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Tornaby.Tests;

namespace Tornaby.Server.Tests;

/// <summary>
/// A test's end of the link: a websocket pinned to the server's certificate, reading one text frame at
/// a time, speaking the frames as the game client writes them.
/// </summary>
public sealed class LinkClient : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly ClientWebSocket socket;
    private int nextAck;

    private LinkClient(ClientWebSocket socket) => this.socket = socket;

    public WebSocketState State => socket.State;

    public WebSocketCloseStatus? CloseStatus => socket.CloseStatus;

    public static async Task<LinkClient> ConnectAsync(string hostPort, string pinnedSha256, string path = PinnedSocket.LinkPath) =>
        new(await PinnedSocket.ConnectAsync(hostPort, pinnedSha256, path, Patience));

    /// <summary>Connects and reads the greeting: the engine open packet and the namespace connect.</summary>
    public static async Task<(LinkClient Link, JsonObject Open)> OpenAsync(string hostPort, string pinnedSha256)
    {
        var link = await ConnectAsync(hostPort, pinnedSha256);
        var open = await link.ReceiveAsync() ?? throw new InvalidOperationException("closed before the greeting");
        Assert.StartsWith("0", open);
        Assert.Equal("40", await link.ReceiveAsync());
        return (link, JsonNode.Parse(open[1..])!.AsObject());
    }

    public Task SendAsync(string text) => PinnedSocket.SendTextAsync(socket, text, Patience);

    /// <summary>Sends an event as the client does: no acknowledgement, or the next id when asked.</summary>
    public async Task<int> EmitAsync(string name, JsonNode? payload = null, bool ack = false)
    {
        var arguments = new JsonArray(name);
        if (payload is not null)
        {
            arguments.Add(payload);
        }

        var id = ack ? ++nextAck : -1;
        await SendAsync("42" + (ack ? id.ToString(System.Globalization.CultureInfo.InvariantCulture) : "") + arguments.ToJsonString());
        return id;
    }

    /// <summary>
    /// The next frame that is not a quest progress notice, unless that notice is what is awaited: the server
    /// pushes one whenever a request moves a quest, beside whatever the request answers.
    /// </summary>
    public async Task<string?> ReceiveSkippingNoticesAsync(string? awaited)
    {
        while (true)
        {
            var frame = await ReceiveAsync();
            if (awaited != "questUpdate" && frame is not null && frame.StartsWith("42[\"questUpdate\"", StringComparison.Ordinal))
            {
                continue;
            }

            // Every arrival in the menu brings the own clan's document; a test that does not wait for it skips it.
            if (awaited != "claninfo" && frame is not null && frame.StartsWith("42[\"claninfo\",{\"isClanMine\"", StringComparison.Ordinal))
            {
                continue;
            }

            return frame;
        }
    }

    /// <summary>The next text frame; null when the server closed the link.</summary>
    public async Task<string?> ReceiveAsync()
    {
        using var timeout = new CancellationTokenSource(Patience);
        return await PinnedSocket.ReceiveTextAsync(socket, new byte[1 << 20], timeout.Token);
    }

    /// <summary>The next push, which must be the named event; its one object, or null for none.</summary>
    public async Task<JsonObject?> ExpectEventAsync(string name)
    {
        var frame = await ReceiveSkippingNoticesAsync(name);
        Assert.NotNull(frame);
        Assert.StartsWith("42", frame);
        var arguments = JsonNode.Parse(frame[2..])!.AsArray();
        Assert.Equal(name, arguments[0]!.GetValue<string>());
        Assert.InRange(arguments.Count, 1, 2);
        return arguments.Count == 2 ? arguments[1]!.AsObject() : null;
    }

    /// <summary>The next frame, which must acknowledge <paramref name="id"/> with one object.</summary>
    public async Task<JsonObject> ExpectAckAsync(int id)
    {
        var frame = await ReceiveSkippingNoticesAsync(null);
        Assert.NotNull(frame);
        var prefix = "43" + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + "[";
        Assert.StartsWith(prefix, frame);
        var arguments = JsonNode.Parse(frame[(prefix.Length - 1)..])!.AsArray();
        return Assert.Single(arguments)!.AsObject();
    }

    /// <summary>Signs up a new device and returns the "loggedin" answer.</summary>
    public async Task<JsonObject> SignUpAsync(string did, string name = "Nava")
    {
        await EmitAsync("signup", new JsonObject { ["username"] = name, ["DID"] = did, ["version"] = "1.0.0", ["checkPlayerExists"] = true, ["store"] = "googleplay", ["language"] = "en", ["timeOffset"] = 0, ["hasQuest"] = true });
        return (await ExpectEventAsync("loggedin"))!;
    }

    public async Task<JsonObject> SignInAsync(string uid, string did)
    {
        await EmitAsync("signin", new JsonObject { ["username"] = "New Player", ["UID"] = uid, ["DID"] = did, ["ReferralConfig"] = "", ["ConversionConstants"] = "", ["store"] = "googleplay", ["language"] = "en", ["version"] = "1.0.0", ["timeOffset"] = 12600000, ["hasQuest"] = true });
        return (await ExpectEventAsync("loggedin"))!;
    }

    public async ValueTask DisposeAsync() => await PinnedSocket.CloseAsync(socket);
}
