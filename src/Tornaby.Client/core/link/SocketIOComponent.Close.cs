using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Link;

public sealed partial class SocketIOComponent
{
    private static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(5);

    /// <summary>Closes the link; any thread, acts once per link. The next frame destroys the component and moves on.</summary>
    public void Close()
    {
        Log.Info("[SocketIO] Close");
        if (Interlocked.Exchange(ref connected, 0) == 0)
        {
            return;
        }

        if (ws is { IsOpen: true } link)
        {
            EmitPacket(new Packet(EnginePacketType.MESSAGE, SocketPacketType.DISCONNECT, -1, "/", -1, null));
            EmitPacket(new Packet(EnginePacketType.CLOSE));
            socketThread = new Thread(() => link.Close(CloseLimit)) { IsBackground = true, Name = "socket close" };
            socketThread.Start();
        }

        // Nothing of a closed link acts any more: the next sign-in brings the player state anew.
        DoOnMainThread.Existing?.ClearAll();
        Volatile.Write(ref doClose, 1);
    }

    private void MT_Close()
    {
        RaiseConnectionProblem(false);
        LinkHost.ShowConnectionError(false);
        Log.Info("[SocketIO] MT_Close");
        World.Destroy(Object);
        if (hasLoginError)
        {
            return;
        }

        if (LinkHost.NoDisconnectDialog)
        {
            LinkHost.NoDisconnectDialog = false;
        }
        else
        {
            LinkHost.IsDisconnected = true;
        }

        if (gameState == GameState.Battle && !LinkHost.IsTutorial() && !LinkHost.ForceReload && LinkHost.ReconnectBattle is { } reconnect)
        {
            reconnect();
            return;
        }

        LinkHost.ForceReload = false;
        Scenes.Load("ConnectionScreen");
    }
}
