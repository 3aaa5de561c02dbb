namespace Tornaby.Server.Link;

public sealed partial class LinkSession
{
    private readonly Lock pushGate = new();
    private readonly TaskCompletionSource pushesOpen = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task? pushed;

    /// <summary>
    /// Sends a push another link's request made for this link's player: after the pushes queued before it, without
    /// making that request wait for this peer. A link is its player's from the moment his sign-in commits, so what
    /// others push to him from then on waits for the sign-in's answer, which a device reads first.
    /// </summary>
    internal void SendFromElsewhere(string frame)
    {
        lock (pushGate)
        {
            pushed = (pushed ?? pushesOpen.Task).ContinueWith(_ => SendAsync(frame), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
        }
    }

    /// <summary>Lets the pushes from elsewhere go: the sign-in's answer is out, or the link has ended.</summary>
    private void OpenPushes() => pushesOpen.TrySetResult();
}
