namespace Tornaby.Client.Clans.Chat;

/// <summary>An elder's answer to a join request.</summary>
public enum ClanJoinResponse
{
    Accept = 0,
    Reject = 1,
}
