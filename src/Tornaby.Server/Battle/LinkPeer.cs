using System.Text.Json.Nodes;
using System.Threading.Channels;
using Tornaby.Server.Link;

namespace Tornaby.Server.Battle;

/// <summary>A seat's pushes to one link, sent one after another in the order the room gave them.</summary>
public sealed class LinkPeer : IRoomPeer, IDisposable
{
    private readonly Channel<string> frames = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });

    public LinkPeer(LinkSession link)
    {
        Link = link;
        _ = Task.Run(PumpAsync);
    }

    public LinkSession Link { get; }

    public void Push(string name, JsonObject? data) => frames.Writer.TryWrite(FrameCodec.Event(name, data));

    /// <summary>Sends what is queued, then stops.</summary>
    public void Dispose() => frames.Writer.TryComplete();

    private async Task PumpAsync()
    {
        await foreach (var frame in frames.Reader.ReadAllAsync())
        {
            await Link.SendAsync(frame);
        }
    }
}
