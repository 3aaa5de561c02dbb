using Tornaby.Wire.Clans;

namespace Tornaby.Client.Models;

/// <summary>A promotion, demotion or kick of a member by the sender.</summary>
public sealed class ClanChangeRoleMsg : ClanInfoMsg
{
    public string targetHid = "";
    public string targetName = "";
    public ClanRole targetRole;
}
