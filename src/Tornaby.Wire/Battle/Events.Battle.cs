namespace Tornaby.Wire;

public static partial class Events
{
    public const string StartBattle = "startbattle";
    public const string CancelBattle = "cancelbattle";
    public const string BotCancel = "botcancel";
    public const string BotWin = "botwin";
    public const string GetBattleLogDataByRoomId = "getbattlelogdatabyroomid";

    // A room's events: the battle records below are relayed or compared as the devices wrote them.
    public const string SendAction = "sendaction";
    public const string SyncCheck = "synccheck";
    public const string SyncPacket = "syncpacket";
    public const string VcMessage = "vcmessage";
    public const string Pick = "pick";
    public const string Ban = "ban";
    public const string EndDraftTurn = "endDraftTurn";

    // A room's events without a payload.
    public const string ArenaLoaded = "arenaloaded";
    public const string ReadyBegin = "readybegin";
    public const string SwitchTurn = "switchturn";
    public const string SyncConfirm = "syncconfirm";
    public const string ActionNotAccepted = "actionnotaccepted";
    public const string Surrender = "surrender";
    public const string LeaveRoom = "leaveroom";
}
