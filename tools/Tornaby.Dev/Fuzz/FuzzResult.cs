namespace Tornaby.Dev.Fuzz;

/// <summary>What a fuzz run sent and what went wrong, safe to add to from several links at once.</summary>
public sealed class FuzzResult
{
    private readonly List<string> failures = [];
    private int sent;
    private int closed;
    private int rooms;

    public int FramesSent => sent;

    /// <summary>Links the server closed on a frame outside the protocol (and that were opened again).</summary>
    public int LinksClosed => closed;

    /// <summary>Battle rooms the links were put in with one another.</summary>
    public int RoomsJoined => rooms;

    public IReadOnlyList<string> Failures
    {
        get
        {
            lock (failures)
            {
                return [.. failures];
            }
        }
    }

    internal void Sent() => Interlocked.Increment(ref sent);

    internal void Closed() => Interlocked.Increment(ref closed);

    internal void Joined(int count) => Interlocked.Add(ref rooms, count);

    internal void Fail(string failure)
    {
        lock (failures)
        {
            failures.Add(failure);
        }
    }
}
