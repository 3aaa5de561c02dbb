/*
 * Adds the battle and draft message names to the shared Pushes class, which the clan chat extends
 * too, so a constant's name must be unique across both.
 */
namespace Tornaby.Wire;

public static partial class Pushes
{
    public const string JoinRoom = "joinroom";
    public const string InitGame = "initgame";
    /// <summary>
    /// Casing belongs to the wire name: "spawnUnits" and "startDraft" hold a capital where
    /// "turnstart" has none, and an ordinal comparison tells them apart.
    /// </summary>
    public const string SpawnUnits = "spawnUnits";
    public const string TurnStart = "turnstart";
    public const string TurnEnd = "turnend";
    public const string SyncTurnDuration = "syncturnduration";
    public const string SimulateEnemyAction = "simulateenemyaction";
    public const string SimulateVcMessage = "simulatevcmessage";
    public const string ReqSync = "reqsync";
    public const string DoSync = "dosync";
    public const string Desynced = "desynced";
    public const string EnemyDisconnected = "enemydisconnected";
    public const string EnemyConnected = "enemyconnected";
    public const string BattleResult = "battleresult";
    public const string StartDraft = "startDraft";
    public const string StartDraftTurn = "startDraftTurn";
    public const string RivalPick = "rivalPick";
    public const string RivalBan = "rivalBan";
    public const string PingTest = "pingtest";
}
