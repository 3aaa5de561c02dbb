namespace Tornaby.Client.Models;

/// <summary>An elder's answer to a join request.</summary>
public enum ClanJoinResponse
{
    Accept = 0,
    Reject = 1,
}
