using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Tornaby.Tests;

/// <summary>
/// A raw end of the game link for tests and tools that talk to the server from outside the client: a websocket
/// that trusts only the server's pinned certificate, read one whole text frame at a time.
/// </summary>
internal static class PinnedSocket
{
    public const string LinkPath = "/socket.io/v1.0?EIO=4&transport=websocket&v=1.0";

    public static async Task<ClientWebSocket> ConnectAsync(string hostPort, string pinnedSha256, string path, TimeSpan patience)
    {
        var socket = new ClientWebSocket();
        socket.Options.RemoteCertificateValidationCallback = Trusting(pinnedSha256);
        using var timeout = new CancellationTokenSource(patience);
        await socket.ConnectAsync(new Uri($"wss://{hostPort}{path}"), timeout.Token);
        return socket;
    }

    /// <summary>
    /// A handler for many links to one server on a loopback address, each of them a websocket of its own: the links
    /// name the server "localhost" and dial its address themselves. TLS keeps a client's sessions by the name it
    /// asked for, never by an address, so named links after the first resume the session instead of a whole
    /// handshake, as a game client that reaches its server by name does. The certificate is checked by its pin
    /// exactly as <see cref="ConnectAsync(string, string, string, TimeSpan)"/> checks it.
    /// </summary>
    public static HttpMessageInvoker Resuming(IPEndPoint server, string pinnedSha256)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (_, cancel) =>
            {
                var socket = new Socket(server.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    await socket.ConnectAsync(server, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        handler.SslOptions.RemoteCertificateValidationCallback = Trusting(pinnedSha256);
        return new HttpMessageInvoker(handler);
    }

    /// <summary>Connects as <see cref="ConnectAsync(string, string, string, TimeSpan)"/> does, through a handler from <see cref="Resuming"/>.</summary>
    public static async Task<ClientWebSocket> ConnectAsync(HttpMessageInvoker resuming, int port, string path, TimeSpan patience)
    {
        var socket = new ClientWebSocket();
        using var timeout = new CancellationTokenSource(patience);
        try
        {
            await socket.ConnectAsync(new Uri($"wss://localhost:{port}{path}"), resuming, timeout.Token);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        return socket;
    }

    // The server's own certificate by its pin, and nothing else: a name that does not match is no fault here.
    private static RemoteCertificateValidationCallback Trusting(string pinnedSha256) => (_, certificate, _, errors) =>
        certificate is not null && (errors & SslPolicyErrors.RemoteCertificateNotAvailable) == 0
        && Convert.ToHexString(SHA256.HashData(certificate.GetRawCertData())) == pinnedSha256;

    public static async Task SendTextAsync(ClientWebSocket socket, string text, TimeSpan patience)
    {
        using var timeout = new CancellationTokenSource(patience);
        await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, timeout.Token);
    }

    /// <summary>The next text frame; null when the link closed or the frame outgrew <paramref name="buffer"/>.</summary>
    public static async Task<string?> ReceiveTextAsync(ClientWebSocket socket, byte[] buffer, CancellationToken token)
    {
        var length = 0;
        while (true)
        {
            var result = await socket.ReceiveAsync(buffer.AsMemory(length), token);
            if (result.MessageType == WebSocketMessageType.Close)
            {
                return null;
            }

            length += result.Count;
            if (result.EndOfMessage)
            {
                return Encoding.UTF8.GetString(buffer, 0, length);
            }

            if (length == buffer.Length)
            {
                return null;
            }
        }
    }

    /// <summary>Closes politely when the link is still open (the server may close first), then lets go.</summary>
    public static async Task CloseAsync(ClientWebSocket socket)
    {
        if (socket.State == WebSocketState.Open)
        {
            try
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "done", timeout.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or WebSocketException)
            {
                socket.Abort();
            }
        }

        socket.Dispose();
    }
}
