using Tornaby.Client.Clans.Chat;
using Tornaby.Wire;

namespace Tornaby.Client.Clans;

/// <summary>
/// One clan as its document describes it. The own clan's record also carries the derived role and online count;
/// the chat adds its message list in its own part.
/// </summary>
public sealed partial class ClanInfo
{
    public string? clanHid;
    public string? clanID;
    public int clanBadge;
    public string? clanName;
    public string? clanDescription;
    public int minRequiredTrophy;
    public int membersCount;
    public int maxMembersCount;
    public string? warID;
    public int onlineMembersCount;

    /// <summary>In the server's order (rank = position + 1); null for a document without a member list.</summary>
    public List<ClanMemberInfo>? members;
    public ClanJoinType joinType;
    public ClanRole playerRole = ClanRole.Member;
    public int clanTrophy;
    public int clanWarTrophy;
    public bool clanWarActivation;
    public string? clanLocation;
    public string? friendlyBattleMsgID;
    public int? borrowCount;
    public bool hasPreviousEndedWars;

    /// <summary>The chat, oldest first; a new clan document brings it anew.</summary>
    public List<ClanMessage>? clanMessages;
}
