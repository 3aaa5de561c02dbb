/*
 * Tests the socket component without a server: OnMessage is fed raw text frames, and a stepped
 * frame then runs the handlers and answers they belong to. In a frame's leading digits 4 marks a
 * message, followed by 2 for an event or 3 for an acknowledgement with its request id. Tests of
 * closing need a link that is wanted but not open, so they connect to a listener that doesn't
 * reply. What a close did is read from the active scene and the static LinkHost flags.
 */
using System.Net;
using System.Net.Sockets;
using Tornaby.Client.Core.Link;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Core.Link;

/// <summary>The component's own rules, with frames fed as the receive thread would.</summary>
[Collection("World")]
public sealed class SocketIOComponentTests : IDisposable
{
    private readonly List<string> seen = [];
    /// <summary>
    /// Not readonly: the close test swaps it for a rig that starts in another scene, and the Socket
    /// property follows the swap.
    /// </summary>
    private LinkRig rig = new();

    private SocketIOComponent Socket => rig.Socket;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Acknowledgements_GoToTheirOwnRequest_ByConsecutiveIds()
    {
        Socket.Emit("first", answer => seen.Add("first " + answer.Print()));
        Socket.Emit("second", JSONObject.CreateObject(), answer => seen.Add("second " + answer.Print()));

        // 432 reads as message (4), acknowledgement (3), id 2. Ids count from 1 in a new
        // component, so this answers the second request although the first is still waiting.
        Socket.OnMessage("""432[{"n":2}]""");
        Frames.Step();
        Assert.Equal(["""second [{"n":2}]"""], seen);

        // An answer for an id never sent, and a second answer for one already answered, go nowhere.
        Socket.OnMessage("""439[{"n":9}]""");
        Socket.OnMessage("""432[{"n":2}]""");
        Socket.OnMessage("""431[{"n":1}]""");
        Frames.Step();
        Assert.Equal(["""second [{"n":2}]""", """first [{"n":1}]"""], seen);
    }

    [Fact]
    public void AnExpiredRequest_IgnoresItsLateAnswer_OneExpiryPerFrame()
    {
        // With a limit of 0 both requests are due at the next frame, but a frame expires one of
        // them, the oldest first.
        Socket.ackExpirationTime = 0f;
        Socket.Emit("a", answer => seen.Add("a"));
        Socket.Emit("b", answer => seen.Add("b"));
        Frames.Step();

        // "a" expired in that frame, "b" is still waiting.
        Socket.OnMessage("""431[{}]""");
        // This frame could expire "b" as well, so its answer gets through only because received
        // answers are handled before the expiry check.
        Socket.OnMessage("""432[{}]""");
        Frames.Step();
        Assert.Equal(["b"], seen);
    }

    [Fact]
    public void Pushes_RunEveryHandlerInOrder_EvenPastOneThatFails()
    {
        // Kept in a variable because Off finds a handler by delegate equality, and a lambda
        // written out again would not match.
        Action<SocketIOEvent> counted = e => seen.Add("counted " + e.data!.GetInt("n"));
        Socket.On("news", _ => throw new InvalidOperationException("a faulty handler"));
        Socket.On("news", counted);
        Socket.On("news", counted);
        Socket.On("other", e => seen.Add("other"));

        Socket.OnMessage("""42["news",{"n":1}]""");
        Socket.OnMessage("""42["unheard",{"n":1}]""");
        Frames.Step();
        Assert.Equal(["counted 1", "counted 1"], seen);

        // Takes away one of the two registrations, so the next push is counted once. The two calls
        // below match nothing and must leave the rest alone.
        Socket.Off("news", counted);
        Socket.Off("news", e => seen.Add("never registered"));
        Socket.Off("nothing", counted);
        Socket.OnMessage("""42["news",{"n":2}]""");
        Socket.OnMessage("""42["other"]""");
        Frames.Step();
        Assert.Equal(["counted 1", "counted 1", "counted 2", "other"], seen);
    }

    [Theory]
    [InlineData("""42["news",[1]]""")]
    [InlineData("""42["news",7]""")]
    [InlineData("""42["news",{},{}]""")]
    [InlineData("""42[7,{}]""")]
    [InlineData("""42["news",{"a":""")]
    [InlineData("not a frame")]
    [InlineData("")]
    public void MisshapenFrames_ReachNoHandler(string frame)
    {
        Socket.On("news", e => seen.Add("news"));
        Socket.OnMessage(frame);
        // A good frame follows the bad one, so the single "news" shows both that the bad frame was
        // dropped and that it didn't stop the next.
        Socket.OnMessage("""42["news"]""");
        Frames.Step();
        Assert.Equal(["news"], seen);
    }

    [Fact]
    public void TheAddress_HasNoSlashBeforeTheQuery_AndPlainLinksOnlyInDevelopmentBuilds()
    {
        Assert.Equal("wss://game.example:4433/socket.io/v1.0?EIO=4&transport=websocket&v=1.0", SocketIOComponent.Address("game.example", 4433, false));
        Assert.Equal("ws://127.0.0.1:80/socket.io/v1.0?EIO=4&transport=websocket&v=1.0", SocketIOComponent.Address("127.0.0.1", 80, true));

        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        LinkHost.IsDevelopmentBuild = false;
        // Asks for a plain link, but outside a development build the request is overruled and the
        // scheme stays wss.
        Socket.Connect("127.0.0.1", port, disableSSL: true);
        Assert.Equal("wss", Socket.socket!.Uri.Scheme);
        // IsConnected tells that a link is wanted, not that it is open: the listener has sent
        // nothing back.
        Assert.True(Socket.IsConnected);
    }

    [Fact]
    public void CloseWhileNotConnected_DoesNothing()
    {
        Socket.Close();
        Frames.Step(3);
        Assert.True(Socket.Exists());
        Assert.Equal("MainMenu", Scenes.ActiveName);
        Assert.False(LinkHost.IsDisconnected);
    }

    /// <summary>
    /// The flags are tutorial, forceReload and noDialog. A battle scene goes to its reconnection
    /// unless the tutorial or a forced reload sends it to the start scene. The last flag doesn't
    /// change the way taken, only whether the disconnect is recorded.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", false, false, false, "ConnectionScreen")]
    [InlineData("Arena1", false, false, false, "reconnect")]
    [InlineData("Arena1", true, false, false, "ConnectionScreen")]
    [InlineData("Arena1", false, true, false, "ConnectionScreen")]
    [InlineData("Arena1", false, false, true, "reconnect")]
    public void AClose_ReloadsTheStartScene_OrHandsABattleToItsReconnection(string scene, bool tutorial, bool forceReload, bool noDialog, string outcome)
    {
        // The old rig goes first, because disposing it resets the static world and would wipe out
        // a new rig built before it.
        rig.Dispose();
        rig = new LinkRig(scene);
        var reconnects = 0;
        LinkHost.ReconnectBattle = () => reconnects++;
        LinkHost.IsTutorial = () => tutorial;
        LinkHost.ForceReload = forceReload;
        LinkHost.NoDisconnectDialog = noDialog;
        var problems = new List<bool>();
        LinkHost.ShowConnectionError = problems.Add;
        var posted = false;
        rig.Dispatcher.RunOnMainThread(() => posted = true);

        ConnectSilently();
        Socket.Close();
        // The second close must change nothing: a battle would otherwise count two reconnections
        // instead of one.
        Socket.Close();
        Frames.Step(2);

        Assert.False(Socket.Exists());
        Assert.Null(SocketIOComponent.Instance);
        // Closing empties the dispatcher, so work posted before it doesn't run in the scene that
        // follows.
        Assert.False(posted);
        Assert.NotEmpty(problems);
        // A close may hide the connection error several times, but must not show it.
        Assert.DoesNotContain(true, problems);
        Assert.Equal(outcome == "reconnect" ? 1 : 0, reconnects);
        Assert.Equal(outcome == "reconnect" ? scene : "ConnectionScreen", Scenes.ActiveName);
        // Both flags hold for one close and are put back by it, so a later close starts from the
        // defaults.
        Assert.False(LinkHost.ForceReload);
        Assert.False(LinkHost.NoDisconnectDialog);
        Assert.Equal(!noDialog, LinkHost.IsDisconnected);
    }

    [Fact]
    public void ACloseAfterARefusedLogin_KeepsTheCurrentScreen()
    {
        Socket.hasLoginError = true;
        ConnectSilently();
        Socket.Close();
        Frames.Step(2);
        Assert.False(Socket.Exists());
        Assert.Equal("MainMenu", Scenes.ActiveName);
        Assert.False(LinkHost.IsDisconnected);
    }

    [Fact]
    public void IdleFrames_WithHandlersAndAWaitingRequest_AllocateNothing()
    {
        Socket.On("news", e => seen.Add("news"));
        // Stays unanswered, so the measured frames have a waiting request to check for expiry.
        Socket.Emit("waiting", answer => seen.Add("answer"));
        Socket.OnMessage("""42["news"]""");
        Frames.Step(5);

        // The five frames before this have dealt with the push and with first-use costs. The
        // counter covers the current thread alone, so other threads can't disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(["news"], seen);
    }

    [Fact]
    public void EachLoadedScene_SetsTheKindOfScene_AnyOtherNameIsABattle()
    {
        Scenes.Register("LoadingScreen", static () => new SceneObject("loading"));
        Scenes.Register("Arena3", static () => new SceneObject("arena"));
        var kinds = new List<SocketIOComponent.GameState>();
        foreach (var scene in new[] { "ConnectionScreen", "LoadingScreen", "Arena3", "MainMenu" })
        {
            Scenes.Load(scene);
            Frames.Step();
            kinds.Add(Socket.CurrentGameState);
        }

        Assert.Equal([SocketIOComponent.GameState.ConnectionScreen, SocketIOComponent.GameState.LoadingScreen, SocketIOComponent.GameState.Battle, SocketIOComponent.GameState.MainMenu], kinds);
        // The rule also holds for a name given directly, with no scene loaded: an unknown name
        // becomes a battle.
        Socket.SetGameState("Tutorial");
        Assert.Equal(SocketIOComponent.GameState.Battle, Socket.CurrentGameState);
    }

    [Fact]
    public void ASecondComponent_DestroysItself()
    {
        var second = new SceneObject("another").AddComponent<SocketIOComponent>();
        // No frame has been stepped, so the second component must destroy itself while it is being
        // added.
        Assert.True(second.IsDestroyed);
        Assert.Same(Socket, SocketIOComponent.Instance);
        Assert.Same(World.PersistentScene, Socket.Object.Scene);
    }

    // A peer that accepts the connection and never answers: the link is wanted but never opens.
    private void ConnectSilently()
    {
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        Socket.Connect("127.0.0.1", ((IPEndPoint)silent.LocalEndpoint).Port, disableSSL: true);
        // Ties the listener to the socket's object: the port stays open as long as the link needs
        // it and is released when the object is destroyed.
        Socket.Object.AddComponent<ListenerOwner>().Listener = silent;
    }

    private sealed class ListenerOwner : Behaviour
    {
        public TcpListener? Listener { get; set; }

        protected override void OnDestroy() => Listener?.Stop();
    }
}
