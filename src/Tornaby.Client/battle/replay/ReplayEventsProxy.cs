using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle.Replay;

/// <summary>The battle controller's handlers that a replay feeds; the controller fills every slot before the replay starts.</summary>
public sealed class ReplayEventsProxy
{
    public Action<JSONObject> InitGame { get; set; } = _ => { };

    public Action<JSONObject> SpawnUnits { get; set; } = _ => { };

    public Action<JSONObject> TurnStart { get; set; } = _ => { };

    public Action<JSONObject> TurnEnd { get; set; } = _ => { };

    public Action<JSONObject> SimulateEnemyAction { get; set; } = _ => { };

    public Action<JSONObject> SimulateMyPlayerAction { get; set; } = _ => { };

    public Action<JSONObject> SimulateEnemyVcMessage { get; set; } = _ => { };

    public Action<JSONObject> SimulateMyPlayerVcMessage { get; set; } = _ => { };

    public Action<JSONObject> BattleResult { get; set; } = _ => { };
}
