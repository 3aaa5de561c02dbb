using Tornaby.Client.Core.Link;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    private (string Push, Action<SocketIOEvent> Handler)[]? listeners;

    /// <summary>Listens to the battle's pushes and tells the server the arena is ready; offline it does nothing.</summary>
    public void TurnListenersOn()
    {
        if (Link is null)
        {
            return;
        }

        listeners ??=
        [
            (Pushes.PingTest, OnPingBack),
            (Pushes.TurnStart, OnTurnStart),
            (Pushes.TurnEnd, OnTurnEnd),
            (Pushes.SyncTurnDuration, SyncTurnDuration),
            (Pushes.SimulateEnemyAction, OnSimulateEnemyAction),
            (Pushes.InitGame, OnInitGame),
            (Pushes.SpawnUnits, OnSpawnUnits),
            (Pushes.BattleResult, OnBattleResults),
            .. SyncListeners(),
            .. DraftListeners(),
            .. LeagueListeners(),
        ];
        foreach (var (push, handler) in listeners)
        {
            Link.On(push, handler);
        }

        Link.Emit(Events.ArenaLoaded);
    }

    /// <summary>Stops listening and drops battle work already posted to the main thread.</summary>
    public void TurnListenersOff()
    {
        if (Link is not null && listeners is not null)
        {
            foreach (var (push, handler) in listeners)
            {
                Link.Off(push, handler);
            }
        }

        DoOnMainThread.Existing?.Clear();
        UnbindSync();
    }

    /// <summary>The server checks the link is alive; only the log hears of it.</summary>
    public void OnPingBack(SocketIOEvent e) => Log.Info("OnPingBack");

    /// <summary>A bot or the tutorial builds these pushes itself on the main thread, so they run at once.</summary>
    public void OnTurnStart(SocketIOEvent e) => RunOrPost(() => MT_OnTurnStart(e.data ?? JSONObject.CreateObject()), isBotPlaying);

    public void OnTurnEnd(SocketIOEvent e) => RunOrPost(MT_OnTurnEnd, isBotPlaying);

    public void SyncTurnDuration(SocketIOEvent e) => RunOrPost(() => MT_SyncTurnDuration(e.data ?? JSONObject.CreateObject()), false);

    public void OnSimulateEnemyAction(SocketIOEvent e) => RunOrPost(() => MT_OnSimulateEnemyAction(e.data ?? JSONObject.CreateObject()), false);

    protected override void OnDestroy()
    {
        // The cached controller would keep the whole closed battle until the next one starts.
        if (instance == this)
        {
            instance = null;
        }

        if (!isDuplicate)
        {
            TurnListenersOff();
        }
    }

    private static void RunOrPost(Action work, bool now)
    {
        if (now)
        {
            work();
        }
        else
        {
            DoOnMainThread.Instance.RunOnMainThread(work);
        }
    }
}
