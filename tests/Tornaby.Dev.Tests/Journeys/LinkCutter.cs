using System.Net;
using System.Net.Sockets;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// A loopback relay between one client and the server, standing for that player's network: it passes the
/// bytes untouched (the link stays end-to-end encrypted) and can drop every open connection at once, as a
/// lost signal would, while still taking new ones.
/// </summary>
internal sealed class LinkCutter : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string target;
    private readonly List<TcpClient> open = [];
    private readonly Lock gate = new();
    private readonly CancellationTokenSource stop = new();

    public LinkCutter(string serverHostPort)
    {
        target = serverHostPort;
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>The address the client connects to instead of the server's.</summary>
    public string HostPort => "127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int Cuts { get; private set; }

    /// <summary>Drops every connection without a goodbye on either side.</summary>
    public void Cut()
    {
        lock (gate)
        {
            foreach (var client in open)
            {
                // A reset, not a close: the peers learn of it only as a lost network shows itself.
                if (client.Client is { Connected: true } socket)
                {
                    socket.LingerState = new LingerOption(true, 0);
                }

                client.Dispose();
            }

            open.Clear();
            Cuts++;
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        Cut();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient inner;
            try
            {
                inner = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }

            var colon = target.LastIndexOf(':');
            var outer = new TcpClient();
            try
            {
                await outer.ConnectAsync(target[..colon], int.Parse(target[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture), stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException)
            {
                inner.Dispose();
                outer.Dispose();
                continue;
            }

            lock (gate)
            {
                open.Add(inner);
                open.Add(outer);
            }

            _ = Pump(inner, outer);
            _ = Pump(outer, inner);
        }
    }

    // One direction; a failure on either side ends both, as the other pump finds out.
    private static async Task Pump(TcpClient from, TcpClient to)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            var source = from.GetStream();
            var sink = to.GetStream();
            while (true)
            {
                var read = await source.ReadAsync(buffer);
                if (read == 0)
                {
                    break;
                }

                await sink.WriteAsync(buffer.AsMemory(0, read));
            }
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or SocketException or InvalidOperationException)
        {
            // The cut or the other side's close: nothing more to pass.
        }

        from.Dispose();
        to.Dispose();
    }
}
