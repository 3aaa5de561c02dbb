namespace Tornaby.Client.Clans.Wars;

/// <summary>One clan of the war's group and its standing; "hats" is shown as its kills.</summary>
public sealed record MatchmakedClan
{
    public string clanID = "";
    public string clanName = "";
    public int clanBadge;
    public int hats;
    public int wins;
    public int rank;
    public int clanWarTrophy;
    public int participantsCount;
}
