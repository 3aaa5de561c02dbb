using System.Net.Security;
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
        socket.Options.RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
            certificate is not null && (errors & SslPolicyErrors.RemoteCertificateNotAvailable) == 0
            && Convert.ToHexString(SHA256.HashData(certificate.GetRawCertData())) == pinnedSha256;
        using var timeout = new CancellationTokenSource(patience);
        await socket.ConnectAsync(new Uri($"wss://{hostPort}{path}"), timeout.Token);
        return socket;
    }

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
