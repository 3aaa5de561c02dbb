/*
 * Builds the static world a link test needs and takes it down again. The constructor resets World
 * and LinkHost, loads the scene under test, then fetches the dispatcher and adds the socket
 * component. StepUntil drives frames while the link's own threads work, and Dispose closes the
 * socket before it resets the statics.
 */
using System.Diagnostics;
using Tornaby.Client.Core.Link;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Core.Link;

/// <summary>A world with the dispatcher and one socket component, stepped in real time.</summary>
internal sealed class LinkRig : IDisposable
{
    public LinkRig(string sceneName = "MainMenu")
    {
        World.Reset();
        ResetHost();
        // Plain ws links are refused outside development builds, and most rigs connect to a peer
        // without TLS.
        LinkHost.IsDevelopmentBuild = true;
        LinkHost.ShortVersion = static () => "1.0";
        // A closed link loads this scene, so it must be registered whatever scene the test starts
        // in.
        Scenes.Register("ConnectionScreen", static () => new SceneObject("start"));
        Scenes.Register(sceneName, static () => new SceneObject("scene"));
        Scenes.Load(sceneName);
        World.Step(Time.FixedFrame);
        Dispatcher = DoOnMainThread.Instance;
        Socket = new SceneObject("SocketIOComponent").AddComponent<SocketIOComponent>();
    }

    public DoOnMainThread Dispatcher { get; }

    public SocketIOComponent Socket { get; }

    public static void ResetHost()
    {
        LinkHost.IsDevelopmentBuild = false;
        LinkHost.NoDisconnectDialog = false;
        LinkHost.IsDisconnected = false;
        LinkHost.ForceReload = false;
        LinkHost.ReconnectBattle = null;
        LinkHost.IsTutorial = static () => false;
        LinkHost.IsWatchingVideoAd = static () => false;
        LinkHost.ShowConnectionError = static _ => { };
    }

    /// <summary>Steps frames of real time until the condition holds.</summary>
    public void StepUntil(Func<bool> condition, string what, int seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(seconds))
            {
                throw new TimeoutException("waited in vain for " + what);
            }

            World.Step(Time.FixedFrame);
            // The short sleep leaves the link's threads time to deliver between frames.
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        // A closed link destroys its component, so there may be nothing left to close.
        if (Socket.Exists())
        {
            Socket.Close();
        }

        World.Reset();
        ResetHost();
    }
}
