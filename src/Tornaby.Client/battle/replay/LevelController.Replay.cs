using Tornaby.Client.Battle.Replay;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    /// <summary>The replay this arena shows; none in a live battle.</summary>
    public ReplayContext? replayContext;

    /// <summary>The name of the side a replay shows as the local one.</summary>
    public string replayPlayerName = "";

    /// <summary>The trophies of the side a replay shows as the local one.</summary>
    public int ReplayPlayerTrophy;

    /// <summary>The side a replay shows as the local one had a subscription in that battle.</summary>
    public bool replayPlayerHasSubscribed;

    /// <summary>The local side's name is drawn in the subscriber's colours: the player's own subscription or season pass, the record's in a replay.</summary>
    public bool LocalHasSubscribed => isReplay ? replayPlayerHasSubscribed : PlayerProfile.HasVIPFeature;

    /// <summary>The local side's name as the HUD and the intro show it: the watched player's in a replay.</summary>
    public string LocalName => isReplay ? replayPlayerName : PlayerProfile.playerName.Length > 0 ? PlayerProfile.playerName : PlayerProfile.HID;

    /// <summary>
    /// Starts the replay handed over by the menus: the controller's handlers go into the proxy, the
    /// player starts on the recording from the chosen side, and the view is counted once per run.
    /// </summary>
    public ReplayManager StartReplay(ReplayContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        replayContext = context;
        isReplay = true;
        ReadReplayPlayers(context);
        var proxy = new ReplayEventsProxy
        {
            InitGame = MT_OnInitGame,
            SpawnUnits = SpawnUnits,
            TurnStart = MT_OnTurnStart,
            TurnEnd = _ => MT_OnTurnEnd(),
            SimulateEnemyAction = MT_OnSimulateEnemyAction,
            SimulateMyPlayerAction = MT_OnSimulateMyPlayerAction,
            SimulateEnemyVcMessage = MT_SimulateEnemyVCMessage,
            SimulateMyPlayerVcMessage = MT_SimulateMyPlayerVCMessage,
            BattleResult = MT_OnBattleResults,
        };
        var player = new SceneObject("ReplayManager").AddComponent<ReplayManager>();
        player.Init(context.RecordedEvents(), proxy, context.isMaster);
        CountView(context.Id);
        return player;
    }

    /// <summary>Leaves the replay for the menu at normal speed, as an ordinary battle again.</summary>
    public void ExitReplay()
    {
        Time.TimeScale = 1f;
        ClearBattleModeAndType();
        ContinueToMainMenu();
    }

    /// <summary>
    /// Who fought, from the log: the master's record comes first, so the watched side is the first record
    /// when it is the master's and the second otherwise; the other record is the opponent.
    /// </summary>
    public void ReadReplayPlayers(ReplayContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var log = context.battleLog;
        Constants.battleType = log.GetBool("friendly") ? BattleType.Friendly : log.GetBool("tournament") ? BattleType.Tournament : BattleType.Normal;
        roomID = log.GetString("roomID", roomID);
        var players = log.GetField("players");
        var count = players is { IsArray: true } ? players.Count : 0;
        var own = context.isMaster ? 0 : 1;
        var local = own < count ? players![own] : null;
        var rival = 1 - own < count ? players![1 - own] : null;
        replayPlayerName = local?.GetString("username") ?? "";
        replayPlayerHasSubscribed = local?.GetBool("hasSubscribed") ?? false;
        ReplayPlayerTrophy = (int)(local?.GetFloat("trophy") ?? 0f);
        enemyName = rival?.GetString("username") ?? "";
        enemyClanName = rival?.GetString("clanName") ?? "";
        enemyHasSubscribed = rival?.GetBool("hasSubscribed") ?? false;
        enemyTrophy = (int)(rival?.GetFloat("trophy") ?? 0f);
    }

    private static void CountView(string id)
    {
        if (id.Length == 0 || ReplayViewsDB.HaveWatched(id))
        {
            return;
        }

        ReplayViewsDB.WatchedBattleLogId(id);
        if (SocketIOComponent.Instance is { } socket)
        {
            socket.Emit(Events.IncBattleView, WirePayload.Of(new LogIdRequest(id)));
        }
    }
}
