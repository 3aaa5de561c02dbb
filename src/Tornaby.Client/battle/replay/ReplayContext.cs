using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle.Replay;

/// <summary>What the menus hand the arena for a replay: the battle log with its recording, and the side watched (true: the master's).</summary>
public sealed record ReplayContext(JSONObject battleLog, bool isMaster)
{
    public string Id => battleLog.GetString("_id");

    /// <summary>The recorded events in recording order; none when the log carries no recording.</summary>
    public List<JSONObject> RecordedEvents()
    {
        var events = new List<JSONObject>();
        if (battleLog.GetField("replayData")?.GetField("recordedEvents") is { IsArray: true } list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                events.Add(list[i]!);
            }
        }

        return events;
    }
}
