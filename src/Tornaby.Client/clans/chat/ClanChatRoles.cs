using Tornaby.Wire;

namespace Tornaby.Client.Clans.Chat;

/// <summary>What the chat reads of the player's place in his clan.</summary>
public static class ClanChatRoles
{
    /// <summary>The player's rank in his own clan; a Member without one.</summary>
    public static ClanRole Own() => PlayerProfile.myClanInfo?.playerRole ?? ClanRole.Member;

    /// <summary>Members online in the own clan.</summary>
    public static int OnlineCount() => PlayerProfile.myClanInfo?.onlineMembersCount ?? 0;
}
