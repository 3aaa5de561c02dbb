using System.Text.Json.Nodes;

namespace Tornaby.Server.Battle;

/// <summary>Where a room's pushes to one seat go, in the order they are given.</summary>
public interface IRoomPeer
{
    void Push(string name, JsonObject? data);
}
