using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tornaby.Tests;

/// <summary>
/// A loopback relay in front of a TLS server that reads each link's server hello as it passes: whether the server
/// took up a session the client offered (a pre-shared key), that is whether the link resumed instead of making a
/// whole handshake. Everything else passes through untouched.
/// </summary>
internal sealed class HelloRelay : IAsyncDisposable
{
    private const int PreSharedKey = 41;
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly IPEndPoint server;
    private readonly CancellationTokenSource stop = new();
    private readonly Task accepting;

    public HelloRelay(IPEndPoint server)
    {
        this.server = server;
        listener.Start();
        accepting = AcceptAsync();
    }

    public IPEndPoint EndPoint => (IPEndPoint)listener.LocalEndpoint;

    /// <summary>For each link in the order its server hello passed: true when it resumed a session.</summary>
    public ConcurrentQueue<bool> Resumed { get; } = new();

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                _ = RelayAsync(client);
            }
        }
        catch (OperationCanceledException)
        {
            // The relay closed.
        }
    }

    private async Task RelayAsync(TcpClient client)
    {
        using var _ = client;
        using var upstream = new TcpClient();
        try
        {
            await upstream.ConnectAsync(server, stop.Token);
            var (near, far) = (client.GetStream(), upstream.GetStream());
            await Task.WhenAny(PumpAsync(near, far, null), PumpAsync(far, near, Resumed));
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException)
        {
            // A link that ends ends here too.
        }
    }

    // Copies one way; on the server's way, reads its first record (the hello) whole before passing it on.
    private async Task PumpAsync(NetworkStream from, NetworkStream to, ConcurrentQueue<bool>? hellos)
    {
        var buffer = new byte[64 * 1024];
        var held = 0;
        try
        {
            while (true)
            {
                var read = await from.ReadAsync(buffer.AsMemory(held), stop.Token);
                if (read == 0)
                {
                    break;
                }

                held += read;
                if (hellos is not null)
                {
                    if (held < 5 || held < 5 + ((buffer[3] << 8) | buffer[4]))
                    {
                        continue;
                    }

                    hellos.Enqueue(OffersKey(buffer.AsSpan(5, (buffer[3] << 8) | buffer[4])));
                    hellos = null;
                }

                await to.WriteAsync(buffer.AsMemory(0, held), stop.Token);
                held = 0;
            }
        }
        finally
        {
            to.Socket.Shutdown(SocketShutdown.Send);
        }
    }

    // A server hello: type, length, version, random, session id, cipher, compression, then its extensions.
    private static bool OffersKey(ReadOnlySpan<byte> hello)
    {
        var at = 4 + 2 + 32;
        at += 1 + hello[at];
        at += 2 + 1;
        var end = at + 2 + ((hello[at] << 8) | hello[at + 1]);
        for (at += 2; at + 4 <= end; at += 4 + ((hello[at + 2] << 8) | hello[at + 3]))
        {
            if (((hello[at] << 8) | hello[at + 1]) == PreSharedKey)
            {
                return true;
            }
        }

        return false;
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener.Stop();
        await accepting;
        stop.Dispose();
    }
}
