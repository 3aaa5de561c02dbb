using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Core.Link;

public sealed partial class SocketIOComponent
{
    /// <summary>Adds a handler for the event <paramref name="ev"/>; the same handler twice is called twice.</summary>
    public void On(string ev, Action<SocketIOEvent> callback)
    {
        // Lists are replaced, never changed, so the websocket thread may read one while the main thread edits.
        lock (handlersGate)
        {
            handlers[ev] = handlers.TryGetValue(ev, out var list) ? [.. list, callback] : [callback];
        }
    }

    /// <summary>The events that have handlers now.</summary>
    public string[] HandledEvents()
    {
        lock (handlersGate)
        {
            return [.. handlers.Keys];
        }
    }

    /// <summary>Removes one occurrence of a handler (same method on the same object); unknown ones are ignored.</summary>
    public void Off(string ev, Action<SocketIOEvent> callback)
    {
        lock (handlersGate)
        {
            if (!handlers.TryGetValue(ev, out var list))
            {
                return;
            }

            var index = Array.IndexOf(list, callback);
            if (index < 0)
            {
                return;
            }

            if (list.Length == 1)
            {
                handlers.Remove(ev);
            }
            else
            {
                handlers[ev] = [.. list[..index], .. list[(index + 1)..]];
            }
        }
    }

    /// <summary>Sends an event with no payload. Any thread.</summary>
    public void Emit(string ev) => EmitMessage(-1, Arguments(ev, null));

    /// <summary>Sends an event with one object. Any thread.</summary>
    public void Emit(string ev, JSONObject data) => EmitMessage(-1, Arguments(ev, data));

    /// <summary>Sends an event with no payload and asks for an acknowledgement. Main thread.</summary>
    public void Emit(string ev, Action<JSONObject> action) => EmitMessage(Remember(action), Arguments(ev, null));

    /// <summary>
    /// Sends an event with one object and asks for an acknowledgement; <paramref name="action"/> gets the
    /// acknowledgement's argument array (element 0 is the answer) in a later frame. Main thread.
    /// </summary>
    public void Emit(string ev, JSONObject data, Action<JSONObject> action) => EmitMessage(Remember(action), Arguments(ev, data));

    private static JSONObject Arguments(string ev, JSONObject? data)
    {
        var arguments = JSONObject.CreateArray().Add(ev);
        return data is null ? arguments : arguments.Add(data);
    }

    private int Remember(Action<JSONObject> action)
    {
        lock (ackQueueLock)
        {
            packetId++;
            ackList.Add(new Ack(packetId, Clock.Now, action));
            return packetId;
        }
    }

    private void EmitMessage(int id, JSONObject arguments) =>
        EmitPacket(new Packet(EnginePacketType.MESSAGE, SocketPacketType.EVENT, 0, "/", id, arguments));

    private void EmitPacket(Packet packet)
    {
        string frame;
        try
        {
            frame = encoder.Encode(packet);
        }
        catch (SocketIOException exception)
        {
            Log.Error(exception.ToString());
            return;
        }

        ws?.Send(frame);
    }
}
