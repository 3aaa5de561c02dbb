using Tornaby.Client.Battle.Bot;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    public bool isEnemyDisconnected;

    /// <summary>The link dropped and a rejoin is under way; leaving the arena waits until the scene ends.</summary>
    public bool isReconnecting;

    /// <summary>Shows the notice that the battle is out of step; without one the battle's toast says it.</summary>
    public Action<string>? ShowDesyncedText { get; set; }

    /// <summary>Leaves the battle for the main menu; tests put their own way out here.</summary>
    public Action? LeaveBattle { get; set; }

    /// <summary>Seconds between "desynced" and leaving the battle.</summary>
    public float desyncedLeaveDelay { get; set; } = 5f;

    /// <summary>The resync's own pushes, listened to beside the other battle pushes.</summary>
    private (string Push, Action<SocketIOEvent> Handler)[] SyncListeners() =>
    [
        (Pushes.ReqSync, OnRequestSyncPacket),
        (Pushes.DoSync, OnDoSync),
        (Pushes.Desynced, OnDesynced),
        (Pushes.EnemyDisconnected, OnEnemyDisconnected),
        (Pushes.EnemyConnected, OnEnemyConnected),
    ];

    /// <summary>Ties the snapshot's resources to both sides and lets a dropped link rejoin this arena.</summary>
    private void BindSync()
    {
        LeaveBattle ??= ContinueToMainMenu;
        OnSyncPlayerManaAndRageEvent += PlayerSide.SyncPlayerManaAndRage;
        OnSyncEnemyManaAndRageEvent += EnemySide.OnSyncEnemyManaAndRage;
        LinkHost.ReconnectBattle = ReconnectToServer;
    }

    private void UnbindSync()
    {
        if (LinkHost.ReconnectBattle == ReconnectToServer)
        {
            LinkHost.ReconnectBattle = null;
        }
    }

    public void OnRequestSyncPacket(SocketIOEvent e)
    {
        Constants.Print(DebugLevel.debug, "[LevelController] OnRequestSyncPacket");
        DoOnMainThread.Instance.RunOnMainThread(MT_OnRequestSyncPacket);
    }

    /// <summary>"reqsync": the server wants this device's snapshot, once the battle has begun.</summary>
    public void MT_OnRequestSyncPacket()
    {
        if (isBattleStarted && !isReplay)
        {
            Link?.Emit(Events.SyncPacket, CreatSyncPacket());
        }
    }

    public void OnDoSync(SocketIOEvent e) => DoOnMainThread.Instance.RunOnMainThread(() => MT_OnDoSync(e.data ?? JSONObject.CreateObject()));

    public void OnDesynced(SocketIOEvent e) => DoOnMainThread.Instance.RunOnMainThread(MT_OnDesynced);

    /// <summary>"desynced": the battle cannot be put back in step; tell the player and leave a little later.</summary>
    public void MT_OnDesynced()
    {
        Constants.Print(DebugLevel.verbose, "[LevelController] desynced detected !!!");
        DesignEvents.Send("Debug:Desynced:" + Constants.battleMode + ":" + Constants.sortedDeck);
        var text = Texts.Get("KEY_CONNECTION_PROBLEM");
        if (ShowDesyncedText is { } show)
        {
            show(text);
        }
        else
        {
            Show.Toast(text, Constants.redColor, 1f, 1f);
        }

        Invoke(() => LeaveBattle?.Invoke(), desyncedLeaveDelay);
    }

    public void OnEnemyDisconnected(SocketIOEvent e) => DoOnMainThread.Instance.RunOnMainThread(MT_OnEnemyDisconnected);

    public void OnEnemyConnected(SocketIOEvent e) => DoOnMainThread.Instance.RunOnMainThread(MT_OnEnemyConnected);

    /// <summary>Only the first notice counts until the opponent is back; before the start the battle is simply left.</summary>
    public void MT_OnEnemyDisconnected()
    {
        if (isEnemyDisconnected)
        {
            return;
        }

        isEnemyDisconnected = true;
        Constants.Print(DebugLevel.debug, "[LevelController] MT_OnEnemyDisconnected");
        if (isReplay)
        {
            return;
        }

        if (isSafeToLeave)
        {
            DesignEvents.Send(battleTypeString + "GamesConnections:EnemyDisconnected:GameNotStarted");
            LeaveBattle?.Invoke();
        }
        else if (!isAttackOver)
        {
            Show.Toast(Texts.Get("KEY_ENEMY_DISCONNECTED"), Constants.whiteColor, 1.2f, 1f);
            DesignEvents.Send(battleTypeString + "GamesConnections:EnemyDisconnected:GameStarted", turnNumber);
        }
    }

    public void MT_OnEnemyConnected()
    {
        if (!isEnemyDisconnected)
        {
            return;
        }

        isEnemyDisconnected = false;
        Constants.Print(DebugLevel.debug, "[LevelController] MT_OnEnemyConnected");
        if (isReplay)
        {
            return;
        }

        DesignEvents.Send(battleTypeString + "GamesConnections:EnemyConnected", turnNumber);
        if (!isAttackOver && !isSafeToLeave)
        {
            Show.Toast(Texts.Get("KEY_ENEMY_CONNECTED"), Constants.whiteColor, 1.2f, 1f);
        }
    }

    /// <summary>The link closed inside the arena: stop play here, end a bot battle and offer to reconnect.</summary>
    public void ReconnectToServer()
    {
        Log.Info("[LevelController] ReconnectToServer");
        isAttackOver = true;
        isReconnecting = true;
        if (BotController.Existing is { isAlive: true } bot)
        {
            bot.Kill();
        }

        AddReconnectComponent();
    }

    public void AddReconnectComponent()
    {
        var manager = World.FindFirst<ConnectionManager>() ?? new SceneObject("ConnectionManager").AddComponent<ConnectionManager>();
        manager.Reconnect();
    }
}
