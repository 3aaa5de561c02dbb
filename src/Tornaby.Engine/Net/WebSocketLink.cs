using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Tornaby.Engine;

/// <summary>
/// A websocket that runs on its own: connecting, receiving and sending happen in the background in
/// real time (not game time). <see cref="Send"/> may be called from any thread; frames leave in the
/// order they were queued. Events are raised on the link's background thread, so a caller hands them
/// to the game thread itself. TLS follows <see cref="WebTrust"/>.
/// </summary>
public sealed class WebSocketLink : IDisposable
{
    private const int BufferSize = 16 * 1024;

    private readonly ClientWebSocket socket = new();
    private readonly Channel<(byte[] Bytes, WebSocketMessageType Type)> outgoing =
        Channel.CreateUnbounded<(byte[], WebSocketMessageType)>(new UnboundedChannelOptions { SingleReader = true });

    private readonly CancellationTokenSource stop = new();
    private int closed;

    public WebSocketLink(Uri uri)
    {
        Uri = uri;
        socket.Options.RemoteCertificateValidationCallback = WebTrust.Validate;

        // The protocol above keeps its own pings.
        socket.Options.KeepAliveInterval = TimeSpan.Zero;
    }

    public event Action? Opened;

    public event Action<string>? TextReceived;

    public event Action<byte[]>? BinaryReceived;

    /// <summary>Raised once, with the reason (null for a clean close by either side).</summary>
    public event Action<string?>? Closed;

    public Uri Uri { get; }

    public bool IsOpen => socket.State == WebSocketState.Open && Volatile.Read(ref closed) == 0;

    /// <summary>Starts connecting; <see cref="Opened"/> or <see cref="Closed"/> follows.</summary>
    public void Connect(TimeSpan timeout) => _ = Task.Run(() => RunAsync(timeout));

    /// <summary>Queues a text frame; ignored once the link is closed.</summary>
    public void Send(string text) => outgoing.Writer.TryWrite((Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text));

    public void Send(byte[] bytes) => outgoing.Writer.TryWrite((bytes, WebSocketMessageType.Binary));

    /// <summary>Closes the link (a close frame when open) and raises <see cref="Closed"/> once.</summary>
    public void Close() => _ = Task.Run(() => ShutdownAsync(null, sendClose: true));

    public void Dispose()
    {
        Close();
        stop.Cancel();
        socket.Dispose();
    }

    private async Task RunAsync(TimeSpan timeout)
    {
        try
        {
            using (var limit = CancellationTokenSource.CreateLinkedTokenSource(stop.Token))
            {
                limit.CancelAfter(timeout);
                await socket.ConnectAsync(Uri, limit.Token);
            }

            Raise(() => Opened?.Invoke());
            _ = Task.Run(SendLoopAsync);
            await ReceiveLoopAsync();
        }
        catch (OperationCanceledException)
        {
            await ShutdownAsync(stop.IsCancellationRequested ? null : "timed out", sendClose: false);
        }
        catch (Exception exception) when (exception is WebSocketException or IOException or InvalidOperationException)
        {
            await ShutdownAsync(exception.Message, sendClose: false);
        }
    }

    private async Task ReceiveLoopAsync()
    {
        var buffer = new byte[BufferSize];
        using var message = new MemoryStream();
        while (!stop.IsCancellationRequested)
        {
            var frame = await socket.ReceiveAsync(buffer, stop.Token);
            if (frame.MessageType == WebSocketMessageType.Close)
            {
                await ShutdownAsync(null, sendClose: true);
                return;
            }

            message.Write(buffer, 0, frame.Count);
            if (!frame.EndOfMessage)
            {
                continue;
            }

            var bytes = message.ToArray();
            message.SetLength(0);
            if (frame.MessageType == WebSocketMessageType.Text)
            {
                var text = Encoding.UTF8.GetString(bytes);
                Raise(() => TextReceived?.Invoke(text));
            }
            else
            {
                Raise(() => BinaryReceived?.Invoke(bytes));
            }
        }
    }

    private async Task SendLoopAsync()
    {
        try
        {
            await foreach (var (bytes, type) in outgoing.Reader.ReadAllAsync(stop.Token))
            {
                await socket.SendAsync(bytes, type, endOfMessage: true, stop.Token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception) when (exception is WebSocketException or IOException or InvalidOperationException)
        {
            await ShutdownAsync(exception.Message, sendClose: false);
        }
    }

    private async Task ShutdownAsync(string? reason, bool sendClose)
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
        {
            return;
        }

        outgoing.Writer.TryComplete();
        if (sendClose && socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
        {
            try
            {
                using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, limit.Token);
            }
            catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
            {
                // The peer is already gone; the link closes all the same.
                Log.Info($"[WebSocketLink] close of {Uri}: {exception.Message}");
            }
        }

        stop.Cancel();
        Raise(() => Closed?.Invoke(reason));
    }

    // A listener's fault is logged and must not end the link's loops.
    private void Raise(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"websocket listener of {Uri}");
        }
    }
}
