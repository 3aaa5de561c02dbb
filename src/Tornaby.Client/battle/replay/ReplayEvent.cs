using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle.Replay;

/// <summary>
/// One recorded push of a finished battle: its name, a private copy of its payload that the player may
/// change, whether its receiver was the master, and its time in milliseconds.
/// </summary>
public sealed class ReplayEvent(string actionName, JSONObject data, bool isMaster, double timestamp)
{
    public string actionName { get; } = actionName;

    public JSONObject data { get; } = data;

    public bool isMaster { get; } = isMaster;

    public double timestamp { get; set; } = timestamp;

    /// <summary>Reads a recorded element; the payload is copied through its text so the recording stays as it was.</summary>
    public static ReplayEvent Read(JSONObject recorded)
    {
        var payload = recorded.GetField("data") is { IsObject: true } data ? JSONObject.Parse(data.Print()) : JSONObject.CreateObject();
        return new ReplayEvent(recorded.GetString("actionName"), payload, recorded.GetBool("isMaster"), recorded.GetDouble("timestamp"));
    }
}
