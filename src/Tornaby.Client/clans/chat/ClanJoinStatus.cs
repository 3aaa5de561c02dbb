namespace Tornaby.Client.Clans.Chat;

/// <summary>Where a join of the clan stands: asked, answered, or joined at once.</summary>
public enum ClanJoinStatus
{
    Accepted = 0,
    Rejected = 1,
    Pending = 2,
    Joined = 3,
    Unavailable = 4,
}
