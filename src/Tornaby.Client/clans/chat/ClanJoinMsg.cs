using Tornaby.Wire;

namespace Tornaby.Client.Clans.Chat;

/// <summary>A join of the clan: asked for, answered by an elder, or joined at once.</summary>
public sealed class ClanJoinMsg : ClanInfoMsg
{
    public ClanJoinStatus joinClanStatus;
    public string? replierHid;
    public string? replierName;
    public ClanRole replierRole;
    public int senderXP;
    public int senderTrophy;
    public bool senderIsOnline;
}
