namespace Tornaby.Server.Link;

public sealed partial class LinkSession
{
    private readonly Lock pushGate = new();
    private Task pushed = Task.CompletedTask;

    /// <summary>
    /// Sends a push another link's request made for this link's player: after the pushes queued before it, without
    /// making that request wait for this peer.
    /// </summary>
    internal void SendFromElsewhere(string frame)
    {
        lock (pushGate)
        {
            pushed = pushed.ContinueWith(_ => SendAsync(frame), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
        }
    }
}
