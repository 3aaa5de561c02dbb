using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.Wars;

/// <summary>
/// One request in flight: a second is refused while the first waits for its answer, but only for
/// <see cref="Patience"/>, so an answer that never comes (a dropped link) does not lock the button for good.
/// </summary>
public sealed class AnswerWait
{
    /// <summary>How long a request may wait for its answer before another may go.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private DateTimeOffset sent;

    public bool IsWaiting { get; private set; }

    /// <summary>True, and the wait starts, unless a request is still waiting within its patience.</summary>
    public bool Begin()
    {
        if (IsWaiting && Clock.UtcNow - sent < Patience)
        {
            return false;
        }

        (IsWaiting, sent) = (true, Clock.UtcNow);
        return true;
    }

    /// <summary>The answer came.</summary>
    public void End() => IsWaiting = false;
}
