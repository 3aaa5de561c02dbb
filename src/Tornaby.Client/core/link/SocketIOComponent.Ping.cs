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

    // A ping's wait is measured on the machine's steady timer, not the game's clock: a clock set forward, or one
    // stepped by frames faster than the wire answers (the pilot's), would otherwise end the wait long before its
    // timeout and drop a link that was only slow.
    private TimeSpan SincePingStart() => System.Diagnostics.Stopwatch.GetElapsedTime(Volatile.Read(ref pingStart));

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
                Volatile.Write(ref pingStart, System.Diagnostics.Stopwatch.GetTimestamp());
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
