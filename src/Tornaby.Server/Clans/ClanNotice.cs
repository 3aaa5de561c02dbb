using Tornaby.Wire;

namespace Tornaby.Server.Clans;

/// <summary>What happened to a membership, told to the features that speak of it in the clan (the chat).</summary>
public enum ClanNoticeKind
{
    /// <summary>Joined an open clan, or was let in: <see cref="ClanNotice.Replier"/> names who let him in.</summary>
    Joined,

    /// <summary>Asked to join a clan that takes newcomers by request.</summary>
    Asked,

    /// <summary>His request was turned down.</summary>
    Rejected,

    Left,
}

/// <summary>One membership change: the clan, the player it concerns, and the member who answered a request.</summary>
public sealed record ClanNotice(ClanNoticeKind Kind, StoredClan Clan, StoredMember Player, StoredMember? Replier = null);

/// <summary>The sink for membership changes; the request is the one in whose transaction the change was made.</summary>
public delegate void ClanNoticeHandler(Link.Request request, ClanNotice notice);

/// <summary>Roles a member needs to answer join requests.</summary>
public static class ClanRoles
{
    public static bool CanAnswerJoin(ClanRole role) => role >= ClanRole.Elder;

    public static bool CanChangeSettings(ClanRole role) => role >= ClanRole.Coleader;
}
