using Tornaby.Engine.Core;

namespace Tornaby.Client.Tournaments;

/// <summary>
/// The signed-in player's tournament requests in flight: one list request, one entry and one claim at a time,
/// each waiting for its answer or its time-out, after which the player may ask again. Made anew by every sign-in.
/// </summary>
public sealed class TournamentState
{
    /// <summary>Seconds an unanswered request keeps the next one back.</summary>
    public const double TimeOut = 15;

    private DateTimeOffset? listSent;
    private DateTimeOffset? entrySent;
    private DateTimeOffset? claimSent;

    public bool ListPending => Waiting(listSent);

    public bool EntryPending => Waiting(entrySent);

    public bool ClaimPending => Waiting(claimSent);

    public void ListSent() => listSent = Clock.UtcNow;

    public void ListAnswered() => listSent = null;

    public void EntrySent() => entrySent = Clock.UtcNow;

    public void EntryAnswered() => entrySent = null;

    public void ClaimSent() => claimSent = Clock.UtcNow;

    public void ClaimAnswered() => claimSent = null;

    private static bool Waiting(DateTimeOffset? sent) => sent is { } at && (Clock.UtcNow - at).TotalSeconds < TimeOut;
}
