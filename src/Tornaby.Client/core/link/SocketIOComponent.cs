using Tornaby.Engine;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Net;
using Tornaby.Wire;

namespace Tornaby.Client.Core.Link;

/// <summary>
/// The client's one link to the game server: socket.io packets over one websocket. Subsystems send
/// with <c>Emit</c> and register for pushes with <c>On</c>/<c>Off</c>. Besides the main thread it uses a
/// short-lived connect or close thread, the websocket's receive thread and its own ping thread;
/// received events and acknowledgements reach the main thread through two locked queues.
/// One instance at a time; every close destroys it, and the next start scene brings a new one.
/// </summary>
public sealed partial class SocketIOComponent : PersistentSingleton<SocketIOComponent>
{
    /// <summary>The template a battle reconnection creates a new component from.</summary>
    public const string TemplatePath = "SocketIOComponent";


    /// <summary>Age in seconds after which an unanswered acknowledgement is dropped.</summary>
    public float ackExpirationTime = 1800f;

    /// <summary>Milliseconds between pings; the server's open handshake sets it.</summary>
    public float pingInterval = 25f;

    /// <summary>Milliseconds a ping may stay unanswered; the server's open handshake sets it.</summary>
    public float pingTimeout = 60f;

    /// <summary>Ping-to-pong milliseconds of the last answered ping; -1 after a ping time-out.</summary>
    public float ping;

    /// <summary>Set by the sign-in flow when the server refused the login: a close then keeps the current screen.</summary>
    public bool hasLoginError;

    private readonly Encoder encoder = new();
    private readonly Decoder decoder = new();
    private readonly Parser parser = new();
    private readonly Lock handlersGate = new();
    private readonly Dictionary<string, Action<SocketIOEvent>[]> handlers = new(StringComparer.Ordinal);
    private readonly List<Ack> ackList = [];
    private readonly Lock eventQueueLock = new();
    private readonly Queue<SocketIOEvent> eventQueue = new();
    private readonly Lock ackQueueLock = new();
    private readonly Queue<Packet> ackQueue = new();

    private int packetId;
    private int connected;
    private volatile bool thPinging;
    private volatile bool thPong;
    private volatile bool wsConnected;
    private int doClose;
    private Thread? socketThread;

    // The close of the last link that a reconnection replaced.
    private Thread? replacedThread;
    private Thread? pingThread;
    private volatile WebSocketLink? ws;

    // When the last ping left, in clock ticks; written by the ping thread, read by the receive thread.
    private long pingStart;
    private GameState gameState;

    /// <summary>Raised true while a ping is overdue, false when the wait ends and when the link closes.</summary>
    public event Action<bool>? OnConecctionProblemEvent;

    /// <summary>The kind of scene that is loaded; decides pause and close handling.</summary>
    public enum GameState
    {
        ConnectionScreen = 0,
        LoadingScreen = 1,
        MainMenu = 2,
        Battle = 3,
    }

    /// <summary>The single component, or null (offline, or while a reconnection recreates it).</summary>
    public static SocketIOComponent? Instance
    {
        get
        {
            // A link that has not woken yet (its object still inactive) is the one to come.
            return Current ?? World.FindFirst<SocketIOComponent>(includeInactive: true);
        }
    }

    /// <summary>A link was asked for and not closed since; it does not say that the websocket is open.</summary>
    public bool IsConnected => Volatile.Read(ref connected) == 1;

    /// <summary>Connection id from the server's open handshake.</summary>
    public string sid { get; private set; } = "";

    public WebSocketLink? socket => ws;

    internal GameState CurrentGameState => gameState;

    /// <summary>Registers the template a battle reconnection instantiates: the component with its persistent listeners.</summary>
    public static void RegisterTemplate() => Templates.Register(TemplatePath, static parent =>
    {
        var link = new SceneObject(TemplatePath, parent);
        link.AddComponent<SocketIOComponent>();
        link.AddComponent<SocketIOPersistentEvent>();
        return link;
    });

    /// <summary>Sets the kind of scene from a scene name, as the scene hook does.</summary>
    public void SetGameState(string sceneName) => gameState = StateOf(sceneName);

    protected override void OnAwake()
    {
        sid = "";
        packetId = 0;
        Volatile.Write(ref connected, 0);
        Scenes.Loaded += OnSceneLoaded;
        OnConecctionProblemEvent += OnConecctionProblem;
        SetGameState(Scenes.ActiveName);
    }

    protected override void OnRelease()
    {
        pingThread?.Interrupt();
        Unbind(ws);

        // A link still connecting would open a server session that nothing reads, and hold its thread till its limit.
        if (ws is { IsConnecting: true } connecting)
        {
            connecting.Dispose();
        }

        OnConecctionProblemEvent -= OnConecctionProblem;
        Scenes.Loaded -= OnSceneLoaded;
        lock (handlersGate)
        {
            handlers.Clear();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (gameState == GameState.MainMenu || LinkHost.IsTutorial() || LinkHost.IsWatchingVideoAd())
        {
            return;
        }

        if (ws is not null)
        {
            Emit(Events.Pause, WirePayload.Of(new PauseNote(paused)));
        }

        if (paused)
        {
            pingThread?.Interrupt();
        }
        else if (pingThread is not null && ws is not null)
        {
            pingThread.Interrupt();
            StartPingThread(ws);
        }
    }

    // No frame follows a quit to destroy the component, and the host may drop the game's code right after it: the
    // close handshakes share one close's time, a connect or receive still waiting is cancelled, and no link thread
    // outlives this.
    protected override void OnApplicationQuit()
    {
        if (ws is { IsOpen: false } unopened)
        {
            unopened.Dispose();
        }

        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        TimeSpan Left() => TimeSpan.FromTicks(Math.Max(0, (CloseLimit - System.Diagnostics.Stopwatch.GetElapsedTime(began)).Ticks));
        Close();
        socketThread?.Join(Left());
        replacedThread?.Join(Left());
        ws?.Dispose();

        // The receive thread has ended, so no open handshake starts another ping thread now.
        pingThread?.Interrupt();
        pingThread?.Join(CloseLimit);
    }

    private static GameState StateOf(string sceneName) => sceneName switch
    {
        "ConnectionScreen" => GameState.ConnectionScreen,
        "LoadingScreen" => GameState.LoadingScreen,
        "MainMenu" => GameState.MainMenu,
        _ => GameState.Battle,
    };

    private void OnSceneLoaded(Scene scene) => SetGameState(scene.Name);

    private void OnConecctionProblem(bool hasError) =>
        DoOnMainThread.Existing?.RunOnMainThread(() => MT_OnConecctionProblem(hasError));

    private void MT_OnConecctionProblem(bool hasError) => LinkHost.ShowConnectionError(hasError);

    private void RaiseConnectionProblem(bool hasError) => OnConecctionProblemEvent?.Invoke(hasError);
}
