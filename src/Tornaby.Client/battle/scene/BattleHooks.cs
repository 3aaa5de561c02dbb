using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle;

/// <summary>Ways out of the end panel that belong to other features; the panel shows an entry only once its way is set.</summary>
public static class BattleHooks
{
    /// <summary>Opens the share dialog with the finished battle's log.</summary>
    public static Action<JSONObject>? ShareBattle { get; set; }

    /// <summary>Whether the tutorial sets the arena's battle up itself, in place of the server's pushes.</summary>
    public static Func<bool> TutorialDrivesBattle { get; set; } = static () => false;

    /// <summary>Whether the tutorial has come far enough to show the rage preview in its battles.</summary>
    public static Func<bool> TutorialShowsRagePreview { get; set; } = static () => true;
}
