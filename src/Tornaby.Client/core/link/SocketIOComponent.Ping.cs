using Tornaby.Engine.Core;
using Tornaby.Engine.Net;

namespace Tornaby.Client.Core.Link;

public sealed partial class SocketIOComponent
{
    private const int ProblemAfterMilliseconds = 2000;
    private const int ProblemRefreshMilliseconds = 500;

    private void StartPingThread(WebSocketLink link)
    {
        pingThread = new Thread(() => RunPingThread(link)) { IsBackground = true, Name = "socket ping" };
        pingThread.Start();
    }

    private TimeSpan SincePingStart() => TimeSpan.FromTicks(Clock.UtcNow.UtcTicks - Volatile.Read(ref pingStart));

    // Interrupting the thread is how it is stopped: any failure, an interrupted sleep included, ends it quietly.
    private void RunPingThread(WebSocketLink link)
    {
        var interval = (int)pingInterval;
        var timeout = (int)pingTimeout;
        try
        {
            while (IsConnected)
            {
                if (!wsConnected)
                {
                    Thread.Sleep(timeout);
                    if (!wsConnected)
                    {
                        Log.Info("wsConnected time out !!!!!!!! Closing connection!!!!!!!!!!!!!!!!!!!! <<<<<<<<<<<<<<>>>>>>>>>>>>>>");
                        Close();
                    }

                    continue;
                }

                thPinging = true;
                thPong = false;
                Volatile.Write(ref pingStart, Clock.UtcNow.UtcTicks);
                EmitPacket(new Packet(EnginePacketType.PING));
                Thread.Sleep(ProblemAfterMilliseconds);
                while (link.IsOpen && thPinging && SincePingStart().TotalMilliseconds < timeout)
                {
                    RaiseConnectionProblem(true);
                    Thread.Sleep(ProblemRefreshMilliseconds);
                }

                RaiseConnectionProblem(false);
                if (!thPong)
                {
                    Log.Info("Ping time out !!!!!!!! Closing connection!!!!!!!!!!!!!!!!!!!! <<<<<<<<<<<<<<>>>>>>>>>>>>>>");
                    Close();
                    ping = -1;
                }

                Thread.Sleep(interval);
            }
        }
        catch (Exception exception) when (exception is ThreadInterruptedException or ObjectDisposedException or InvalidOperationException)
        {
            Log.Info($"[SocketIO] ping loop ended: {exception.GetType().Name}");
        }
    }
}
