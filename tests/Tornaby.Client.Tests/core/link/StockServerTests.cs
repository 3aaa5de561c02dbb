/*
 * Drives the link against a real socket.io server process and checks both ends: the client by its
 * handlers and state, the server by the lines it prints. The constructor registers handlers,
 * connects and waits for the welcome, so a test begins with an open session. StepUntil must keep
 * running frames for pushes and answers to be delivered. On the peer, Next consumes printed lines
 * up to its match while Seen keeps them all, so waiting uses Next and counting uses Seen.
 */
using System.Collections.Concurrent;
using Tornaby.Client.Core.Link;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Core.Link;

/// <summary>The link against a stock socket.io 2.5 server: the wire dialect is the one it speaks.</summary>
[Collection("World")]
public sealed class StockServerTests : IDisposable
{
    private readonly StockPeer peer = new();
    private readonly LinkRig rig = new();
    private readonly ConcurrentQueue<string> notices = new();
    /// <summary>
    /// A plain list is enough, as push handlers run inside stepped frames on the test's own thread.
    /// </summary>
    private readonly List<SocketIOEvent> pushes = [];

    public StockServerTests()
    {
        // Handlers are registered before connecting, so that the opening and the first pushes
        // can't slip by.
        foreach (var name in new[] { "open", "close", "error" })
        {
            rig.Socket.On(name, e => notices.Enqueue(e.name));
        }

        foreach (var name in new[] { "connect", "disconnect", "welcome", "echoed", "greeting", "news" })
        {
            rig.Socket.On(name, pushes.Add);
        }

        rig.Socket.Connect("127.0.0.1", peer.Port, disableSSL: true);
        rig.StepUntil(() => pushes.Exists(e => e.name == "welcome"), "the server's welcome push");
        // Uses up the peer's "connected" line, so that later calls of Next look at what came after
        // it.
        peer.Next(line => line == "connected");
    }

    public void Dispose()
    {
        rig.Dispose();
        peer.Dispose();
    }

    [Fact]
    public void EventsTravelBothWays_AndAcknowledgementsComeBackAsTheirArgumentArray()
    {
        Assert.Equal(["open"], notices);
        // The open state is looked at after the frame's pushes, so a push that came with the opening may go first.
        Assert.Null(Assert.Single(pushes, e => e.name == "connect").data);
        Assert.Equal(rig.Socket.sid, pushes.Single(e => e.name == "welcome").data!.GetString("sid"));

        JSONObject? echoAnswer = null, askAnswer = null;
        // Non-Latin text, quotes and a backslash have to survive the escaping on the way out and
        // back; the answer and the echoed push are both compared with it.
        rig.Socket.Emit("echo", JSONObject.Parse("""{"a":1,"text":"سلام \"quoted\" \\ back"}"""), answer => echoAnswer = answer);
        rig.Socket.Emit("ask", answer => askAnswer = answer);
        rig.Socket.Emit("hello");
        rig.StepUntil(() => echoAnswer is not null && askAnswer is not null && pushes.Exists(e => e.name == "greeting"), "answers");

        Assert.Equal("""[{"ok":true,"got":{"a":1,"text":"سلام \"quoted\" \\ back"}}]""", echoAnswer!.Print());
        Assert.Equal("""[{"answer":42}]""", askAnswer!.Print());
        Assert.Equal("""{"a":1,"text":"سلام \"quoted\" \\ back"}""", pushes.Single(e => e.name == "echoed").data!.Print());
        // A push without an argument gives null data, not an empty object.
        Assert.Null(pushes.Single(e => e.name == "greeting").data);
        Assert.Equal("hello 0", peer.Next(line => line.StartsWith("hello", StringComparison.Ordinal)));
    }

    [Fact]
    public void ClientPings_AreAnswered_AndReportedAsABareLatencyNumber()
    {
        var problems = new ConcurrentQueue<bool>();
        rig.Socket.OnConecctionProblemEvent += problems.Enqueue;
        peer.Next(line => line == "ping");
        Assert.Equal("latency number", peer.Next(line => line.StartsWith("latency", StringComparison.Ordinal)));
        // Waits for a measured round trip and for a second ping, which shows that the pinging goes
        // on after an answer.
        rig.StepUntil(() => rig.Socket.ping >= 0 && peer.Seen.Count(line => line == "ping") >= 2, "a second ping", seconds: 15);
        Assert.True(rig.Socket.IsConnected);
        Assert.Equal(500f, rig.Socket.pingInterval);
        Assert.Equal(3000f, rig.Socket.pingTimeout);
        Assert.DoesNotContain(true, problems);
    }

    [Fact]
    public void ALateAnswer_ShowsTheProblemUntilItComes_AndTheLinkStays()
    {
        var shown = new List<bool>();
        LinkHost.ShowConnectionError = shown.Add;
        // 2450 ms is long enough to be shown as a problem but below the ping timeout of 3000, so
        // the link must survive it.
        rig.Socket.Emit("slow", JSONObject.CreateObject().AddField("ms", 2450));
        rig.StepUntil(() => shown.Contains(true), "the problem indicator");
        // The last report counts: the indicator was shown and has then been taken back.
        rig.StepUntil(() => shown[^1] == false, "the indicator to close");

        Assert.True(rig.Socket.IsConnected);
        Assert.InRange(rig.Socket.ping, 2400f, 3000f);
    }

    [Fact]
    public void Pauses_AreReportedOutsideTheMainMenu_AndStopThePingsUntilResumed()
    {
        World.SetPaused(true);
        World.SetPaused(false);
        // A name that isn't one of the known scenes counts as a battle, so pauses are reported
        // from here on without loading a scene.
        rig.Socket.SetGameState("Arena1");
        peer.Next(line => line == "ping");

        World.SetPaused(true);
        Assert.Equal("pause true", peer.Next(line => line.StartsWith("pause", StringComparison.Ordinal)));
        var pings = peer.Seen.Count(line => line == "ping");
        // Three times the ping interval of 500 ms, so a link that kept pinging would have raised
        // the count.
        Thread.Sleep(1500);
        Assert.Equal(pings, peer.Seen.Count(line => line == "ping"));

        World.SetPaused(false);
        Assert.Equal("pause false", peer.Next(line => line.StartsWith("pause", StringComparison.Ordinal)));
        // The call above used up the lines as far as "pause false", so this ping was printed after
        // the resume.
        peer.Next(line => line == "ping");
        Assert.True(rig.Socket.IsConnected);
    }

    [Fact]
    public void MisshapenPushes_ReachNoHandler_AndTheLinkStays()
    {
        rig.Socket.Emit("misshapen");
        rig.StepUntil(() => pushes.Exists(e => e.name == "news"), "the well-formed push");
        // A request sent after the bad pushes, and its reply, show that the link still works in
        // both directions.
        rig.Socket.Emit("hello");
        rig.StepUntil(() => pushes.Exists(e => e.name == "greeting"), "a later push");

        var news = Assert.Single(pushes, e => e.name == "news");
        Assert.Equal("""{"fine":true}""", news.data!.Print());
        Assert.True(rig.Socket.IsConnected);
    }

    [Fact]
    public void ClientClose_SaysGoodbyeToTheNamespace_AndReturnsToTheStartScene()
    {
        rig.Socket.Close();
        // The server gives this reason when the client sends a disconnect packet; a connection
        // that just drops is reported differently.
        Assert.Equal("disconnect client namespace disconnect", peer.Next(line => line.StartsWith("disconnect", StringComparison.Ordinal)));
        // The scene changes in the frame loop, not inside Close, so frames must be stepped before
        // the checks below.
        rig.StepUntil(() => Scenes.ActiveName == "ConnectionScreen", "the start scene");

        Assert.False(rig.Socket.Exists());
        Assert.Null(SocketIOComponent.Instance);
        Assert.True(LinkHost.IsDisconnected);
    }

    [Fact]
    public void AQuit_SaysGoodbye_AndTheLinkThreadsHaveEndedWhenItReturns()
    {
        // Each thread that runs the link's code makes itself known: receiving, pinging, and the one that closes.
        var link = rig.Socket.socket!;
        Thread? receiver = null, pinger = null, closer = null;
        // The handlers run on the link's threads while the test reads the fields, hence the
        // volatile access.
        link.TextReceived += _ => Volatile.Write(ref receiver, Thread.CurrentThread);
        rig.Socket.OnConecctionProblemEvent += _ => Volatile.Write(ref pinger, Thread.CurrentThread);
        link.Closed += _ => Volatile.Write(ref closer, Thread.CurrentThread);
        rig.StepUntil(() => Volatile.Read(ref receiver) is not null && Volatile.Read(ref pinger) is not null, "a ping answered", seconds: 15);

        World.Quit();

        // No frame has been stepped since Quit, so the closing must have been completed inside
        // that call.
        Assert.NotNull(closer);
        Assert.All(new[] { receiver!, pinger!, closer! }, thread => Assert.False(thread.IsAlive, $"'{thread.Name}' still runs"));
        Assert.False(link.IsOpen);
        Assert.Equal("disconnect client namespace disconnect", peer.Next(line => line.StartsWith("disconnect", StringComparison.Ordinal)));
    }

    [Fact]
    public void ClosesFromManyThreadsAtOnce_SayGoodbyeOnce()
    {
        using var start = new Barrier(8);
        var threads = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            // The barrier lets the eight threads go together, so that their closes really overlap.
            start.SignalAndWait();
            rig.Socket.Close();
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        rig.StepUntil(() => !rig.Socket.Exists(), "the component to go");
        peer.Next(line => line.StartsWith("disconnect", StringComparison.Ordinal));
        // Leaves time for a second goodbye to arrive; without the wait it could be printed after
        // the count below.
        Thread.Sleep(300);

        Assert.Single(peer.Seen, line => line == "namespace goodbye");
    }

    [Fact]
    public void ConnectingAgain_ClosesTheOldLink_AndCarriesOnOverTheNewOne()
    {
        var first = rig.Socket.socket;
        rig.Socket.Connect("127.0.0.1", peer.Port, disableSSL: true);
        peer.Next(line => line.StartsWith("disconnect", StringComparison.Ordinal));
        // The first welcome belongs to the constructor's link, the second to its replacement.
        rig.StepUntil(() => pushes.Count(e => e.name == "welcome") == 2, "the second welcome");

        Assert.False(first!.IsOpen);
        Assert.True(rig.Socket.socket!.IsOpen);
        // Replacing a link is no close to the handlers, and the component lives on with the new
        // one.
        Assert.DoesNotContain("close", notices);
    }

    [Fact]
    public void ALinkReplacedWhileStillConnecting_NeverOpens()
    {
        // Connecting again twice in a row: the middle link is replaced before its handshake is over.
        rig.Socket.Connect("127.0.0.1", peer.Port, disableSSL: true);
        // Kept at once, because the next Connect puts another link in its place.
        var middle = rig.Socket.socket;
        rig.Socket.Connect("127.0.0.1", peer.Port, disableSSL: true);
        rig.StepUntil(() => pushes.Count(e => e.name == "welcome") == 2, "the last link's welcome");
        Thread.Sleep(500);

        Assert.False(middle!.IsOpen, "the replaced link opened a session of its own");
        // One welcome from the constructor's link and one from the last; a third would mean that
        // the middle link had opened.
        Assert.Equal(2, pushes.Count(e => e.name == "welcome"));
    }

    [Fact]
    public void ServerClose_IsNoticed_AndClosesTheLink()
    {
        rig.Socket.Emit("bye");
        rig.StepUntil(() => !rig.Socket.Exists(), "the component to go");

        Assert.Contains("close", notices);
        Assert.Equal("ConnectionScreen", Scenes.ActiveName);
    }

    [Fact]
    public void AServerThatStopsAnswering_ShowsTheProblem_ThenCloses()
    {
        var problems = new ConcurrentQueue<bool>();
        rig.Socket.OnConecctionProblemEvent += problems.Enqueue;
        rig.Socket.Emit("mute");
        // The component goes when the link closes, and ping is then back at -1. The longer limit
        // leaves room for the ping timeout to run out first.
        rig.StepUntil(() => !rig.Socket.Exists() && rig.Socket.ping == -1, "the link to close", seconds: 20);

        Assert.Contains(true, problems);
        // The problem is shown while the server is silent and taken back by the close, so the
        // indicator isn't left on screen.
        Assert.False(problems.Last());
        Assert.StartsWith("disconnect", peer.Next(line => line.StartsWith("disconnect", StringComparison.Ordinal)));
    }
}
