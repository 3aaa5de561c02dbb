using System.Text.Json.Nodes;

namespace Tornaby.Server.Battle;

/// <summary>One push of a battle as a replay plays it again: when, what, and whether its receiver was the master.</summary>
public sealed record RecordedEvent(double At, string Name, JsonObject? Data, bool ReceiverIsMaster)
{
    public JsonObject ToJson() => new()
    {
        ["t"] = At,
        ["event"] = Name,
        ["data"] = Data?.DeepClone(),
        ["isMaster"] = ReceiverIsMaster,
    };
}
