/*
 * Opens a link and handles what it raises. Connect retires any earlier link, binds the four
 * callbacks and opens the new one on its own thread. OnMessage then decodes each frame: OPEN sets
 * the timings and starts the ping thread, PING is answered at once, PONG ends the ping thread's
 * wait, and MESSAGE is queued for Update. A closed link ends in Close, which leaves the teardown
 * to the next frame.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Net;
using Tornaby.Wire;

namespace Tornaby.Client.Core.Link;

public sealed partial class SocketIOComponent
{
    private static readonly TimeSpan OpenLimit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Opens the link to <paramref name="url"/>:<paramref name="port"/> on a short-lived thread and returns at once.
    /// Plain "ws" is for development builds only; elsewhere <paramref name="disableSSL"/> is refused and TLS is used.
    /// </summary>
    public void Connect(string url, int port, bool disableSSL)
    {
        if (disableSSL && !LinkHost.IsDevelopmentBuild)
        {
            Log.Warning("[SocketIO] a plain link is for development builds only; using TLS");
            disableSSL = false;
        }

        // A link replaced while still open would keep its server session alive, and one still connecting would open
        // it later: the first is closed on a thread that a quit joins, the second dropped at once.
        if (ws is { } old)
        {
            // Unbound first: the old link's Closed would otherwise reach Close and clear the
            // connected flag that the new link sets.
            Unbind(old);
            // The old ping loop tests the shared connected flag, so without the interrupt it would
            // go on pinging over the new link.
            pingThread?.Interrupt();
            if (old.IsOpen)
            {
                replacedThread = new Thread(() => old.Close(CloseLimit)) { IsBackground = true, Name = "socket close" };
                replacedThread.Start();
            }
            else
            {
                old.Dispose();
            }
        }

        var link = new WebSocketLink(new Uri(Address(url, port, disableSSL)));
        link.Opened += OnOpen;
        link.TextReceived += OnMessage;
        link.Failed += OnError;
        link.Closed += OnClose;
        // Reset so that Update sees the new link's opening as a change and emits "connect", even
        // if the old link was open.
        wsConnected = false;
        ws = link;
        // Set before the thread starts, because Close returns early while this is 0 and a failed
        // opening could not be closed.
        Volatile.Write(ref connected, 1);
        socketThread = new Thread(() => link.Open(OpenLimit)) { IsBackground = true, Name = "socket connect" };
        socketThread.Start();
    }

    /// <summary>The websocket address: no "/" before "?", the short version twice.</summary>
    internal static string Address(string host, int port, bool disableSSL)
    {
        var version = LinkHost.ShortVersion();
        return $"{(disableSSL ? "ws" : "wss")}://{host}:{port}/socket.io/v{version}?EIO=4&transport=websocket&v={version}";
    }

    private void Unbind(WebSocketLink? link)
    {
        if (link is null)
        {
            return;
        }

        link.Opened -= OnOpen;
        link.TextReceived -= OnMessage;
        link.Failed -= OnError;
        link.Closed -= OnClose;
    }

    private void OnOpen() => EmitLocal("open");

    private void OnError(string reason)
    {
        Log.Info($"[SocketIO] OnError: {reason}");
        EmitLocal("error");
    }

    private void OnClose(string? reason)
    {
        Log.Info("[SocketIO] OnClose " + reason);
        EmitLocal("close");
        // Does nothing further if the client's own Close already ran.
        Close();
    }

    // Websocket thread: a frame that cannot be read is dropped, and the link stays up.
    internal void OnMessage(string frame)
    {
        Packet packet;
        try
        {
            packet = decoder.Decode(frame);
        }
        catch (SocketIOException exception)
        {
            Log.Warning(exception.Message);
            return;
        }

        // CLOSE, UPGRADE and NOOP match no case and have no effect.
        switch (packet.enginePacketType)
        {
            case EnginePacketType.OPEN:
                HandleOpen(packet);
                break;
            case EnginePacketType.PING:
                HandlePing();
                break;
            case EnginePacketType.PONG:
                HandlePong();
                break;
            case EnginePacketType.MESSAGE:
                HandleMessage(packet);
                break;
        }
    }

    private void HandleOpen(Packet packet)
    {
        if (packet.json is not { IsObject: true } handshake)
        {
            return;
        }

        sid = handshake.GetString("sid");
        // Both timings must be set before StartPingThread, since the loop copies them once at its
        // start. A missing field keeps the current value.
        pingInterval = handshake.GetFloat("pingInterval", pingInterval);
        pingTimeout = handshake.GetFloat("pingTimeout", pingTimeout);
        if (ws is { } link)
        {
            StartPingThread(link);
        }
    }

    private void HandlePing() => EmitPacket(new Packet(EnginePacketType.PONG));

    private void HandlePong()
    {
        // Order matters: the ping loop stops waiting when thPinging falls and then tests thPong.
        // The other way round, it could miss the pong and close a working link.
        thPong = true;
        thPinging = false;
        // A pong 80 ms after pingStart sets ping to 80, and the same figure is sent to the server.
        ping = (float)SincePingStart().TotalMilliseconds;
        EmitPacket(new Packet(EnginePacketType.MESSAGE, SocketPacketType.EVENT, 0, "/", -1, JSONObject.CreateArray().Add(Events.Latency).Add(ping)));
    }

    private void HandleMessage(Packet packet)
    {
        if (packet.json is null)
        {
            return;
        }

        if (packet.socketPacketType == SocketPacketType.ACK)
        {
            lock (ackQueueLock)
            {
                // An answer nobody waits for is dropped here. Remember lists the request before it
                // is sent, so a prompt answer still finds its entry.
                if (ackList.Exists(ack => ack.packetId == packet.id))
                {
                    ackQueue.Enqueue(packet);
                }
            }
        }
        else if (packet.socketPacketType == SocketPacketType.EVENT)
        {
            SocketIOEvent ev;
            try
            {
                ev = parser.Parse(packet.json);
            }
            catch (SocketIOException exception)
            {
                Log.Warning($"[SocketIO] {exception.Message}");
                return;
            }

            lock (eventQueueLock)
            {
                eventQueue.Enqueue(ev);
            }
        }
    }
}
