/*
 * Serves HTTP on a free loopback port from construction until disposal. The constructor picks a
 * port, starts the listener and launches the accept loop, which counts each request and hands it
 * to the caller's delegate on a task of its own, so a slow handler does not hold up the next
 * request. The response is closed when the delegate ends, whether or not it threw. One
 * cancellation source marks shutdown for the loop and for handlers that watch Stopping.
 */
using System.Net;
using System.Net.Sockets;

namespace Tornaby.Tests;

/// <summary>A plain HTTP server on a loopback port, answering by path.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<HttpListenerContext, Task> handle;
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer(Func<HttpListenerContext, Task> handle)
    {
        this.handle = handle;
        // A prefix needs a definite port number, so binding to port 0 lets the system choose one,
        // which is released before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Root = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Root);
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Root { get; }

    public int Requests;

    public CancellationToken Stopping => stop.Token;

    public void Dispose()
    {
        // Cancelled before the listener closes, so that the exception thrown by the pending accept
        // passes the loop's filter and ends it quietly.
        stop.Cancel();
        listener.Close();
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }

            Interlocked.Increment(ref Requests);
            _ = Task.Run(async () =>
            {
                try
                {
                    await handle(context);
                }
                catch (Exception) when (stop.IsCancellationRequested)
                {
                }
                finally
                {
                    try
                    {
                        context.Response.Close();
                    }
                    catch (ObjectDisposedException)
                    {
                    }
                }
            });
        }
    }
}
