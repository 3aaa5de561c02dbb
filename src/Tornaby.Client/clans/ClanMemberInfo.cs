using Tornaby.Wire;

namespace Tornaby.Client.Clans;

/// <summary>One member of a clan; a change replaces the whole record at its place in the list.</summary>
public readonly record struct ClanMemberInfo(
    string memberHid,
    string memberName,
    bool memberHasSubscribed,
    ClanRole clanRole,
    bool isOnline,
    int playerXP,
    int playerTrophy,
    int weeklyDonations);
