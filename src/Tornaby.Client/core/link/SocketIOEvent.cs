using Tornaby.Engine.Json;

namespace Tornaby.Client.Core.Link;

/// <summary>A server push or a local notice, as its handlers receive it.</summary>
public sealed class SocketIOEvent(string name, JSONObject? data = null)
{
    public string name = name;

    /// <summary>The push's one object; null for pushes without payload and for local notices.</summary>
    public JSONObject? data = data;

    public override string ToString() => $"[SocketIOEvent: name={name}, data={data}]";
}
