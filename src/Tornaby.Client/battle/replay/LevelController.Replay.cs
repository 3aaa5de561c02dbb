using Tornaby.Client.Battle.Replay;
using Tornaby.Client.SocketIO;
using Tornaby.Engine;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    /// <summary>The replay this arena shows; none in a live battle.</summary>
    public ReplayContext? replayContext;

    /// <summary>
    /// Starts the replay handed over by the menus: the controller's handlers go into the proxy, the
    /// player starts on the recording from the chosen side, and the view is counted once per run.
    /// </summary>
    public ReplayManager StartReplay(ReplayContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        replayContext = context;
        isReplay = true;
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

    private static void CountView(string id)
    {
        if (id.Length == 0 || ReplayViewsDB.HaveWatched(id))
        {
            return;
        }

        ReplayViewsDB.WatchedBattleLogId(id);
        if (SocketIOComponent.Instance is { } socket)
        {
            var data = JSONObject.CreateObject();
            data.AddField("id", id);
            socket.Emit("incBattleView", data);
        }
    }
}
