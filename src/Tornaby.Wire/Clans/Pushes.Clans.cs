namespace Tornaby.Wire;

public static partial class Pushes
{
    public const string RentedHeroUpdated = "rentedHeroUpdated";
    public const string ClanWarMessage = "clanWarMessage";

    /// <summary>A clan document: the own clan's when it carries "isClanMine", else the answer to "getclaninfo".</summary>
    public const string ClanInfo = "claninfo";
    public const string ClanSearchResult = "clansearchresult";
    public const string ClanMembersOnlineStatusUpdate = "clanmembersonlinestatusupdate";
    public const string ClanTrophyUpdate = "clantrophyupdate";
}
