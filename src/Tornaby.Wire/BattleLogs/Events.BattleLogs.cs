/*
 * Adds the names for battle logs, TV, replays, reports and sharing to Events;
 * GetBattleLogDataByRoomId is declared with the battle names instead.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string GetBattleLog = "getbattlelog";
    public const string GetTv = "gettv";
    public const string GetBattleLogById = "getbattlelogbyid";
    public const string GetReplayData = "getreplaydata";
    public const string IncBattleView = "incBattleView";
    public const string ReportGameRoom = "reportgameroom";
    public const string ShareBattleLog = "sharebattlelog";
}
