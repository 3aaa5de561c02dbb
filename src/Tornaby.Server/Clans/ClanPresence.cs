using Tornaby.Server.Link;

namespace Tornaby.Server.Clans;

/// <summary>
/// Who counts as online in a clan: a player with an open link, or a resident whose schedule has him in now. The
/// residents add their schedule through <see cref="Scheduled"/>.
/// </summary>
public sealed class ClanPresence(LinkHub links)
{
    /// <summary>A resident's schedule: whether the account is in at the moment; null for every real player.</summary>
    public Func<string, DateTimeOffset, bool>? Scheduled { get; set; }

    public bool IsOnline(string uid, DateTimeOffset now) => links.Of(uid) is not null || Scheduled?.Invoke(uid, now) == true;

    public bool HasLink(string uid) => links.Of(uid) is not null;
}
