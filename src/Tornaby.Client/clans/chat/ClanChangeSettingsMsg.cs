using Tornaby.Wire;

namespace Tornaby.Client.Clans.Chat;

/// <summary>The clan's new settings; applied to the clan, never listed.</summary>
public sealed class ClanChangeSettingsMsg : ClanInfoMsg
{
    public int clanBadge;
    public string clanDescription = "";
    public int minRequiredTrophy;
    public ClanJoinType joinType;
    public string clanLocation = "";
}
