using System.Text.Json.Nodes;
using Tornaby.Server.Battle;

namespace Tornaby.Dev.Soak;

/// <summary>What the room pushes to one device, waiting for the device's next frame.</summary>
internal sealed class SoakPeer : IRoomPeer
{
    public Queue<(string Name, string Json)> Waiting { get; } = new();

    public void Push(string name, JsonObject? data) => Waiting.Enqueue((name, data?.ToJsonString() ?? ""));
}
