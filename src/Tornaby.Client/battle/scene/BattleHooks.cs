using Tornaby.Engine;

namespace Tornaby.Client.Battle;

/// <summary>Ways out of the end panel that belong to other features; the panel shows an entry only once its way is set.</summary>
public static class BattleHooks
{
    /// <summary>Opens the share dialog with the finished battle's log.</summary>
    public static Action<JSONObject>? ShareBattle { get; set; }
}
