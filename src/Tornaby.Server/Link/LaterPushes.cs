using System.Text.Json.Nodes;

namespace Tornaby.Server.Link;

/// <summary>
/// Pushes to players made by a change outside any link (a payment on the web checkout): kept while its transaction
/// runs and sent once it has committed, to the links open then. A change that rolls back sends none of them.
/// </summary>
public sealed class LaterPushes
{
    private readonly List<(string Uid, string Frame)> frames = [];

    public void PushToPlayer(string uid, string name, JsonObject? data) => frames.Add((uid, FrameCodec.Event(name, data)));

    /// <summary>Sends what was kept, in the order it was made; call after the commit.</summary>
    public void Send(LinkHub links)
    {
        foreach (var (uid, frame) in frames)
        {
            links.Of(uid)?.SendFromElsewhere(frame);
        }

        frames.Clear();
    }
}
