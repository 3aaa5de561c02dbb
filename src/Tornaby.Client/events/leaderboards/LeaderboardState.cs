using Tornaby.Engine.Core;

namespace Tornaby.Client.Leaderboards;

/// <summary>
/// The signed-in player's board request in flight: one answer brings every board, so while it is awaited no switch
/// asks again; an answer that never comes frees the next request after the time-out. Made anew by every sign-in.
/// </summary>
public sealed class LeaderboardState
{
    /// <summary>Seconds an unanswered request keeps the next one back.</summary>
    public const double TimeOut = 15;

    private DateTimeOffset? sent;

    /// <summary>Requests sent since sign-in, for the journeys that count them.</summary>
    public int Sent { get; private set; }

    public bool Pending => sent is { } at && (Clock.UtcNow - at).TotalSeconds < TimeOut;

    public void RequestSent()
    {
        sent = Clock.UtcNow;
        Sent++;
    }

    public void Answered() => sent = null;
}
