namespace Tornaby.Client.Models;

/// <summary>One clan as its document describes it; the member list and chat come with the clan screens.</summary>
public sealed class ClanInfo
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
