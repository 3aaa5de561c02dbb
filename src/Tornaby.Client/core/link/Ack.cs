using Tornaby.Engine.Json;

namespace Tornaby.Client.Core.Link;

/// <summary>A request waiting for its acknowledgement.</summary>
public sealed class Ack(int packetId, DateTime time, Action<JSONObject> action)
{
    public int packetId = packetId;

    /// <summary>When the request was sent, on the local clock.</summary>
    public DateTime time = time;

    public Action<JSONObject> action = action;

    /// <summary>Calls back with the acknowledgement's whole argument array.</summary>
    public void Invoke(JSONObject ev) => action(ev);

    public override string ToString() => $"[Ack: packetId={packetId}, time={time}, action={action}]";
}
