namespace Tornaby.Client.Clans.Chat;

/// <summary>A notice of the clan: somebody left, came online, subscribed.</summary>
public class ClanInfoMsg : ClanMessage
{
    public ClanMsgInfoType infoType;
}
