/*
 * Checks that handlers registered through SocketLinkAdapter are wrapped, counted and released
 * correctly on a socket that stays open. One test opens and closes several screens and lets the
 * garbage collector prove that nothing holds them. The other registers one handler repeatedly and
 * pushes raw frames to see who still hears them.
 */
using System.Runtime.CompilerServices;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Tests.Core.Link;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Core.Connection;

/// <summary>The socket outlives every screen: what a screen registers through the adapter must go with it.</summary>
[Collection("World")]
public sealed class SocketLinkAdapterTests : IDisposable
{
    private readonly LinkRig rig = new();

    /// <summary>
    /// Asked for anew on each use, so the tests also rely on For finding the same registrations
    /// again for one socket.
    /// </summary>
    private SocketLinkAdapter Link => SocketLinkAdapter.For(rig.Socket);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AScreenThatTookItsHandlersOff_IsNotKeptByTheSocket()
    {
        // The screens live only inside the other method, which is barred from inlining, so no
        // local here can keep them alive.
        var screens = OpenAndCloseScreens(5);

        // The first collection finds dead objects, the wait lets their finalizers run, and the
        // second reclaims what those had held back.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(0, Link.WrappedCount);
        Assert.All(screens, screen => Assert.False(screen.IsAlive));
    }

    [Fact]
    public void AHandlerRegisteredTwice_StillHearsAfterOneRemoval_AndNotAfterTheSecond()
    {
        var heard = new List<string>();
        Action<JSONObject?> news = data => heard.Add("news " + data!.GetInt("n"));
        Link.On("news", news);
        Link.On("news", news);
        Link.On("stat", news);

        // Takes off one of two equal registrations, so the next frame is heard once, neither twice
        // nor not at all.
        Link.Off("news", news);
        Push("""42["news",{"n":1}]""");
        Assert.Equal(["news 1"], heard);

        // The same handler under another name is its own registration.
        Link.Off("news", news);
        Push("""42["news",{"n":2}]""");
        Push("""42["stat",{"n":3}]""");
        // The text comes from the handler, so "news 3" arrived under the name "stat".
        Assert.Equal(["news 1", "news 3"], heard);
        Assert.Equal(1, Link.WrappedCount);

        Link.Off("stat", news);
        // One removal too many must do nothing.
        Link.Off("stat", news);
        Assert.Equal(0, Link.WrappedCount);
    }

    // Each screen registers a few handlers of its own and takes them off when it closes, as the menu does.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> OpenAndCloseScreens(int count)
    {
        var screens = new List<WeakReference>();
        for (var i = 0; i < count; i++)
        {
            var screen = new Listener();
            // Each mention of screen.OnStat makes a new delegate. Off below therefore has to match
            // by equality, meaning the same target and method, and not by reference.
            Link.On("stat", screen.OnStat);
            Link.On("news", screen.OnNews);
            Push("""42["stat",{"n":1}]""");
            Assert.Equal(1, screen.Heard);
            Link.Off("stat", screen.OnStat);
            Link.Off("news", screen.OnNews);
            screens.Add(new WeakReference(screen));
        }

        return screens;
    }

    private void Push(string frame)
    {
        // The step lets the handlers run before the caller checks what was heard.
        rig.Socket.OnMessage(frame);
        Frames.Step();
    }

    private sealed class Listener
    {
        private readonly byte[] held = new byte[1024];

        public int Heard { get; private set; }

        /// <summary>
        /// held is never empty, so each call adds one.
        /// </summary>
        public void OnStat(JSONObject? data) => Heard += held.Length > 0 ? 1 : 0;

        public void OnNews(JSONObject? data) => Heard++;
    }
}
