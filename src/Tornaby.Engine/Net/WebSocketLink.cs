using System.Net.WebSockets;
using System.Text;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Net;

/// <summary>
/// A websocket for text frames with plain threads: <see cref="Open"/> and <see cref="Close"/> block
/// their caller (run them on a short-lived thread), frames are received on the link's own receive
/// thread, and <see cref="Send"/> may be called from any thread: sends are serialized, so frames never
/// interleave and leave in the order their callers got the lock. Notices are raised on the receive
/// thread (or on the thread of a failing open), so a listener hands them to the game thread itself.
/// TLS follows <see cref="WebTrust"/>.
/// </summary>
public sealed class WebSocketLink : IDisposable
{
    private const int BufferSize = 16 * 1024;

    /// <summary>A frame beyond this ends the link rather than the process's memory.</summary>
    public const int MaxFrameBytes = 32 * 1024 * 1024;
    private static readonly TimeSpan SendLimit = TimeSpan.FromSeconds(10);

    private readonly ClientWebSocket socket = new();
    private readonly Lock sendGate = new();
    private readonly CancellationTokenSource stop = new();
    private Thread? receiver;
    private int started;
    private int closed;

    public WebSocketLink(Uri uri)
    {
        Uri = uri;
        socket.Options.RemoteCertificateValidationCallback = WebTrust.Validate;

        // The protocol above keeps its own pings.
        socket.Options.KeepAliveInterval = TimeSpan.Zero;
    }

    /// <summary>Raised on the receive thread before any frame.</summary>
    public event Action? Opened;

    /// <summary>One whole text frame, on the receive thread.</summary>
    public event Action<string>? TextReceived;

    /// <summary>The link failed (refused, timed out, cut); <see cref="Closed"/> follows.</summary>
    public event Action<string>? Failed;

    /// <summary>Raised once, with the reason (null for a clean close by either side).</summary>
    public event Action<string?>? Closed;

    public Uri Uri { get; }

    public bool IsOpen => socket.State == WebSocketState.Open && Volatile.Read(ref closed) == 0;

    /// <summary>Not yet open and not given up: an <see cref="Open"/> may still be under way.</summary>
    public bool IsConnecting => socket.State is WebSocketState.None or WebSocketState.Connecting && Volatile.Read(ref closed) == 0;

    /// <summary>Connects, blocking the caller; true when open. A link opens at most once.</summary>
    public bool Open(TimeSpan timeout)
    {
        if (Interlocked.Exchange(ref started, 1) != 0)
        {
            return false;
        }

        try
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
            limit.CancelAfter(timeout);
            Within(socket.ConnectAsync(Uri, limit.Token), timeout, limit);
        }
        catch (Exception exception) when (IsLinkFailure(exception))
        {
            Fail(exception is OperationCanceledException && !stop.IsCancellationRequested ? "timed out" : exception.Message);
            return false;
        }

        // Started before it is published: a close from another thread may come at any moment once the
        // socket is open, and it must never find a receive thread it cannot join.
        var thread = new Thread(ReceiveLoop) { IsBackground = true, Name = "websocket receive" };
        thread.Start();
        Volatile.Write(ref receiver, thread);
        return true;
    }

    /// <summary>Sends a text frame; false when the link is not open or the send failed. Any thread.</summary>
    public bool Send(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        lock (sendGate)
        {
            if (!IsOpen)
            {
                return false;
            }

            try
            {
                using var limit = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
                limit.CancelAfter(SendLimit);
                Within(socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, limit.Token), SendLimit, limit);
                return true;
            }
            catch (Exception exception) when (IsLinkFailure(exception))
            {
                Log.Info($"[WebSocketLink] send to {Uri}: {exception.Message}");
                return false;
            }
        }
    }

    /// <summary>Closes the link with a close handshake, blocking up to <paramref name="timeout"/>; <see cref="Closed"/> follows once.</summary>
    public void Close(TimeSpan timeout)
    {
        if (IsOpen)
        {
            lock (sendGate)
            {
                try
                {
                    using var limit = new CancellationTokenSource(timeout);
                    Within(socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, limit.Token), timeout, limit);
                }
                catch (Exception exception) when (IsLinkFailure(exception))
                {
                    // The peer is already gone; the link closes all the same.
                    Log.Info($"[WebSocketLink] close of {Uri}: {exception.Message}");
                }
            }

            // The peer answers with its own close frame, which ends the receive thread.
            if (Volatile.Read(ref receiver) is { } thread && thread != Thread.CurrentThread)
            {
                thread.Join(timeout);
            }
        }

        Finish(null);
    }

    /// <summary>Drops the link at once: a connect or receive still waiting is cancelled, and the receive thread has ended on return.</summary>
    public void Dispose()
    {
        Finish(null);
        if (Volatile.Read(ref receiver) is { } thread && thread != Thread.CurrentThread)
        {
            thread.Join(SendLimit);
        }

        socket.Dispose();
    }

    private void ReceiveLoop()
    {
        Raise(() => Opened?.Invoke());
        var buffer = new byte[BufferSize];
        using var message = new MemoryStream();
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var frame = socket.ReceiveAsync(new ArraySegment<byte>(buffer), stop.Token).GetAwaiter().GetResult();
                if (frame.MessageType == WebSocketMessageType.Close)
                {
                    AnswerClose();
                    Finish(null);
                    return;
                }

                if (message.Length + frame.Count > MaxFrameBytes)
                {
                    Fail($"a frame of more than {MaxFrameBytes} bytes");
                    socket.Abort();
                    return;
                }

                message.Write(buffer, 0, frame.Count);
                if (!frame.EndOfMessage)
                {
                    continue;
                }

                if (frame.MessageType == WebSocketMessageType.Text)
                {
                    var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
                    Raise(() => TextReceived?.Invoke(text));
                }
                else
                {
                    Log.Info($"[WebSocketLink] binary frame of {message.Length} bytes from {Uri} dropped");
                }

                message.SetLength(0);
            }
        }
        catch (Exception exception) when (IsLinkFailure(exception))
        {
            if (stop.IsCancellationRequested)
            {
                Finish(null);
            }
            else
            {
                Fail(exception.Message);
            }
        }
    }

    private void AnswerClose()
    {
        lock (sendGate)
        {
            if (socket.State != WebSocketState.CloseReceived)
            {
                return;
            }

            try
            {
                using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                Within(socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, limit.Token), TimeSpan.FromSeconds(2), limit);
            }
            catch (Exception exception) when (IsLinkFailure(exception))
            {
                Log.Info($"[WebSocketLink] close answer to {Uri}: {exception.Message}");
            }
        }
    }

    private void Fail(string reason)
    {
        if (Volatile.Read(ref closed) == 0)
        {
            Raise(() => Failed?.Invoke(reason));
        }

        Finish(reason);
    }

    private void Finish(string? reason)
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
        {
            return;
        }

        stop.Cancel();
        Raise(() => Closed?.Invoke(reason));
    }

    // Waits on the calling thread with a limit of its own. The operation's timer fires on the thread pool, and a
    // pool that is starved (a busy server in the same process) must not hold a link's thread, or a frame, for ever:
    // past the limit the operation is cancelled, the socket dropped, and the wait ends as timed out.
    private void Within(Task operation, TimeSpan limit, CancellationTokenSource cancel)
    {
        bool done;
        try
        {
            done = operation.Wait(limit);
        }
        catch (AggregateException)
        {
            done = true;
        }

        if (!done)
        {
            Log.Warning($"[WebSocketLink] {Uri}: no answer in {(int)limit.TotalSeconds} s; the link is dropped");
            cancel.Cancel();
            socket.Abort();
            throw new OperationCanceledException("timed out");
        }

        operation.GetAwaiter().GetResult();
    }

    private static bool IsLinkFailure(Exception exception) =>
        exception is WebSocketException or IOException or OperationCanceledException or InvalidOperationException or ObjectDisposedException
            or System.Net.Http.HttpRequestException;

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
