using System.Buffers;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tornaby.Server.Link;

/// <summary>
/// One client's websocket: greets, answers pings, routes events and closes on what it cannot read.
/// Receiving runs on one task, so a link's requests are handled in the order they came.
/// </summary>
public sealed partial class LinkSession
{
    private static readonly TimeSpan ClosePatience = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan SendPatience = TimeSpan.FromSeconds(10);

    /// <summary>What a frame is read into at first; most are far shorter, and a longer one grows it.</summary>
    private const int FirstBufferBytes = 4096;

    /// <summary>The most room a link keeps for writing its frames between requests.</summary>
    private const int KeptSendBytes = 64 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    // Heartbeat timing is real time even when the game's clock is moved by tests.
    private static readonly TimeProvider Heartbeat = TimeProvider.System;

    private readonly WebSocket socket;
    private readonly SemaphoreSlim sending = new(1, 1);
    private readonly CancellationTokenSource closing = new();
    private byte[] received = ArrayPool<byte>.Shared.Rent(FirstBufferBytes);
    private readonly PooledFrameBuffer outgoing = new(FirstBufferBytes);
    private Utf8JsonWriter? outgoingJson;
    private long lastHeard = Heartbeat.GetTimestamp();
    private bool paused;

    internal LinkSession(ServerContext server, WebSocket socket, string version, string host)
    {
        Server = server;
        this.socket = socket;
        Version = version;
        Host = host;
        Sid = Convert.ToBase64String(RandomNumberGenerator.GetBytes(15)).Replace('+', '-').Replace('/', '_');
    }

    public ServerContext Server { get; }

    public string Sid { get; }

    /// <summary>The client's major.minor version from its address.</summary>
    public string Version { get; }

    /// <summary>The host:port the client reached this server by, for links it should fetch from.</summary>
    public string Host { get; }

    public Player? Player { get; private set; }

    /// <summary>The client's last reported ping-to-pong time, in milliseconds; -1 before the first.</summary>
    public double Latency { get; internal set; } = -1;

    /// <summary>The client's local time minus UTC in milliseconds, as its sign-in reported it.</summary>
    public long TimeOffset { get; internal set; }

    /// <summary>Whether the client said it went to the background.</summary>
    public bool Paused
    {
        get => Volatile.Read(ref paused);
        internal set => Volatile.Write(ref paused, value);
    }

    internal async Task RunAsync(CancellationToken stopping)
    {
        var watch = WatchAsync(stopping);
        try
        {
            await SendAsync(FrameCodec.Open(Sid, Server.Options.PingInterval, Server.Options.PingTimeout));
            await SendAsync(FrameCodec.Connect);
            try
            {
                while (socket.State == WebSocketState.Open)
                {
                    var text = await ReceiveAsync(stopping);
                    if (text is null)
                    {
                        break;
                    }

                    await Server.ThawedAsync(stopping);
                    await HandleAsync(text);
                }

                await AwaitPeerCloseAsync();
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(received);
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // A dropped peer, or the server stopping: the link simply ends.
        }
        finally
        {
            if (Player is { } player)
            {
                Server.Links.Release(player, this);
            }

            Server.RaiseLinkClosed(this);
            OpenPushes();

            await closing.CancelAsync();
            await watch;
            socket.Abort();
            socket.Dispose();

            // A send from now on finds the link closed and writes nothing.
            await sending.WaitAsync();
            outgoing.Dispose();
            sending.Release();
        }
    }

    /// <summary>Sends one text frame; safe from any thread. A peer that stops reading is dropped.</summary>
    public async Task SendAsync(string text)
    {
        await sending.WaitAsync();
        try
        {
            if (socket.State == WebSocketState.Open)
            {
                using var patience = new CancellationTokenSource(SendPatience);
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, patience.Token);
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            socket.Abort();
        }
        finally
        {
            sending.Release();
        }
    }

    /// <summary>
    /// Sends a request's frame as <see cref="SendAsync(string)"/> would its text, written as UTF-8 into a buffer the link
    /// keeps: an answer goes out without a string of it or a copy per frame.
    /// </summary>
    private async Task SendAsync(Outbox.Outgoing frame)
    {
        await sending.WaitAsync();
        try
        {
            if (socket.State == WebSocketState.Open)
            {
                outgoingJson ??= new Utf8JsonWriter(outgoing);
                frame.WriteTo(outgoing, outgoingJson);
                using var patience = new CancellationTokenSource(SendPatience);
                await socket.SendAsync(outgoing.WrittenMemory, WebSocketMessageType.Text, true, patience.Token);
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            socket.Abort();
        }
        finally
        {
            // A long answer's room goes back to the pool: a link keeps a few kilobytes for the ones that follow.
            outgoing.Reset(KeptSendBytes);
            sending.Release();
        }
    }

    /// <summary>Closes the link with a reason; the receive loop ends after it.</summary>
    public async Task CloseAsync(WebSocketCloseStatus status, string reason)
    {
        await sending.WaitAsync();
        try
        {
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            {
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await socket.CloseOutputAsync(status, reason, patience.Token);
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // The peer is gone already.
        }
        finally
        {
            sending.Release();
        }
    }

    /// <summary>One whole text message, or null when the peer closed or broke the rules.</summary>
    private async Task<string?> ReceiveAsync(CancellationToken stop)
    {
        var length = 0;
        while (true)
        {
            // Room for one byte past the limit, so an oversized frame shows itself; the buffer grows only for a long frame.
            var most = Server.Options.MaxFrameBytes + 1;
            if (length == received.Length && length < most)
            {
                var larger = ArrayPool<byte>.Shared.Rent(Math.Min(most, received.Length * 2));
                received.AsSpan(0, length).CopyTo(larger);
                ArrayPool<byte>.Shared.Return(received);
                received = larger;
            }

            var room = Math.Min(most, received.Length) - length;
            var result = await socket.ReceiveAsync(received.AsMemory(length, room), stop);
            Interlocked.Exchange(ref lastHeard, Heartbeat.GetTimestamp());
            if (result.MessageType == WebSocketMessageType.Close)
            {
                await CloseAsync(WebSocketCloseStatus.NormalClosure, "bye");
                return null;
            }

            length += result.Count;
            if (result.MessageType == WebSocketMessageType.Binary)
            {
                await CloseAsync(WebSocketCloseStatus.InvalidMessageType, "text frames only");
                return null;
            }

            if (length > Server.Options.MaxFrameBytes)
            {
                await CloseAsync(WebSocketCloseStatus.MessageTooBig, "frame too large");
                return null;
            }

            if (result.EndOfMessage)
            {
                try
                {
                    return StrictUtf8.GetString(received, 0, length);
                }
                catch (DecoderFallbackException)
                {
                    await CloseAsync(WebSocketCloseStatus.InvalidPayloadData, "frame is not text");
                    return null;
                }
            }
        }
    }

    /// <summary>After this side closed, gives the peer a moment to answer, so the close reaches it whole.</summary>
    private async Task AwaitPeerCloseAsync()
    {
        using var patience = new CancellationTokenSource(ClosePatience);
        while (socket.State == WebSocketState.CloseSent)
        {
            var result = await socket.ReceiveAsync(received.AsMemory(), patience.Token);
            if (result.MessageType == WebSocketMessageType.Close)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Closes a link that has sent nothing for a ping interval and time-out (longer while it is paused, as
    /// its pings stop then), and drops it if the peer stays mute after the close.
    /// </summary>
    private async Task WatchAsync(CancellationToken stopping)
    {
        var awake = TimeSpan.FromMilliseconds((long)Server.Options.PingInterval + Server.Options.PingTimeout);
        var asleep = TimeSpan.FromMilliseconds(Math.Max(Server.Options.PausedSilence, awake.TotalMilliseconds));
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(stopping, closing.Token);
        try
        {
            while (true)
            {
                var quiet = Heartbeat.GetElapsedTime(Interlocked.Read(ref lastHeard));
                var limit = Paused ? asleep : awake;
                if (quiet < limit)
                {
                    // Wake at least once per awake limit, so a pause ending shortens the wait.
                    await Task.Delay(TimeSpan.FromTicks(Math.Min((limit - quiet).Ticks, awake.Ticks)), stop.Token);
                    continue;
                }

                await CloseAsync(WebSocketCloseStatus.PolicyViolation, "no ping in time");
                await Task.Delay(ClosePatience, stop.Token);
                socket.Abort();
                return;
            }
        }
        catch (OperationCanceledException)
        {
            // The link ended first.
        }
    }

    private async Task HandleAsync(string text)
    {
        Frame frame;
        try
        {
            frame = FrameCodec.Decode(text);
        }
        catch (FrameDecodeException exception)
        {
            await CloseAsync(WebSocketCloseStatus.ProtocolError, exception.Message);
            return;
        }

        if (frame.Fault is { } fault)
        {
            await RefuseAsync(frame.Kind == FrameKind.Event ? frame.Id : -1, fault);
            return;
        }

        switch (frame.Kind)
        {
            case FrameKind.Ping:
                await SendAsync(FrameCodec.Pong + frame.Text);
                break;
            case FrameKind.Noop:
            case FrameKind.Connect:
                // A stray connect is harmless: the link is already on the root namespace.
                break;
            case FrameKind.Close:
            case FrameKind.Disconnect:
                await CloseAsync(WebSocketCloseStatus.NormalClosure, "bye");
                break;
            case FrameKind.Event:
                await HandleEventAsync(frame);
                break;
            case FrameKind.Open or FrameKind.Upgrade or FrameKind.Binary:
                await CloseAsync(WebSocketCloseStatus.ProtocolError, $"a client does not send {frame.Kind}");
                break;
            default:
                // Pongs and acknowledgements answer something this server never asks.
                await SendAsync(FrameCodec.Error($"unexpected {frame.Kind}"));
                break;
        }
    }

    private async Task HandleEventAsync(Frame frame)
    {
        if (frame.Arguments is not { ValueKind: JsonValueKind.Array } arguments
            || arguments.GetArrayLength() is < 1 or > 2
            || arguments[0].ValueKind != JsonValueKind.String)
        {
            await RefuseAsync(frame.Id, "an event is a name and at most one payload");
            return;
        }

        var name = arguments[0].GetString()!;
        JsonElement? payload = arguments.GetArrayLength() == 2 ? arguments[1] : null;
        await RunRequestAsync(name, frame.Id, payload);
    }
}
