/*
 * Does the link's main-thread work once a frame. A requested close comes first and ends the frame;
 * otherwise queued events go to their handlers, answers to their callbacks, and a change in the
 * socket's state is announced. The receive thread fills both queues.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Link;

public sealed partial class SocketIOComponent
{
    protected override void Update()
    {
        // The exchange takes the request once. MT_Close destroys the component, so whatever is
        // still queued is left unhandled.
        if (Interlocked.Exchange(ref doClose, 0) == 1)
        {
            MT_Close();
            return;
        }

        // Handlers run under the lock, so the receive thread waits for them; they must not block.
        lock (eventQueueLock)
        {
            while (eventQueue.TryDequeue(out var ev))
            {
                EmitEvent(ev);
            }
        }

        lock (ackQueueLock)
        {
            while (ackQueue.TryDequeue(out var packet))
            {
                InvokeAck(packet);
            }
        }

        if (ws is { } link && link.IsOpen != wsConnected)
        {
            wsConnected = link.IsOpen;
            EmitLocal(wsConnected ? "connect" : "disconnect");
        }

        ExpireOldestAck();
    }

    // A failing handler is logged; the others still run.
    private void EmitEvent(SocketIOEvent ev)
    {
        Action<SocketIOEvent>[]? list;
        // Only the lookup is locked: arrays are replaced, so a handler calling On or Off affects
        // the next event, not this loop.
        lock (handlersGate)
        {
            handlers.TryGetValue(ev.name, out list);
        }

        if (list is null)
        {
            return;
        }

        foreach (var handler in list)
        {
            try
            {
                handler(ev);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"[SocketIO] handler of '{ev.name}'");
            }
        }
    }

    /// <summary>Requests sent with an acknowledgement whose answer has not been handled yet.</summary>
    public int AnswersAwaited
    {
        get
        {
            lock (ackQueueLock)
            {
                return ackList.Count;
            }
        }
    }

    /// <summary>
    /// Skips eventQueue: the handlers run at once on the calling thread, which for OnOpen, OnError
    /// and OnClose is the link's.
    /// </summary>
    private void EmitLocal(string name) => EmitEvent(new SocketIOEvent(name));

    private void InvokeAck(Packet packet)
    {
        var index = ackList.FindIndex(ack => ack.packetId == packet.id);
        if (index < 0)
        {
            return;
        }

        var ack = ackList[index];
        // Removed before the callback, so a repeated answer finds no entry.
        ackList.RemoveAt(index);
        ack.Invoke(packet.json!);
    }

    private void ExpireOldestAck()
    {
        lock (ackQueueLock)
        {
            // Requests are appended as sent, so the first is the oldest. At most one goes per
            // frame, and its callback is not called.
            if (ackList.Count > 0 && (Clock.Now - ackList[0].time).TotalSeconds >= ackExpirationTime)
            {
                ackList.RemoveAt(0);
            }
        }
    }
}
