/*
 * Hands the officers' clan requests on to ClanLeadRequests, passing this manager's Link as it
 * stands at the moment of the call. With a null Link nothing is sent, and the caller gets no
 * result.
 */
using Tornaby.Client.Clans;
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Clans.Lead;

namespace Tornaby.Client.Menus;

/// <summary>The officers' share of the clan requests; the work is <see cref="ClanLeadRequests"/>'.</summary>
public sealed partial class MenuManager
{
    public void SendClanChangeRoleMessage(ClanMsgInfoType clanMsgInfoType, string targetHid) =>
        ClanLeadRequests.SendClanChangeRoleMessage(Link, clanMsgInfoType, targetHid);

    public void SendClanChangeSettingsMessage(ClanInfo clanInfo) => ClanLeadRequests.SendClanChangeSettingsMessage(Link, clanInfo);

    public void SendClanLeaderMessage(string content) => ClanLeadRequests.SendClanLeaderMessage(Link, content);
}
