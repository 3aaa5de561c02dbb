using Tornaby.Wire;

namespace Tornaby.Client.Clans.Chat;

/// <summary>A promotion, demotion or kick of a member by the sender.</summary>
public sealed class ClanChangeRoleMsg : ClanInfoMsg
{
    public string targetHid = "";
    public string targetName = "";
    public ClanRole targetRole;
}
