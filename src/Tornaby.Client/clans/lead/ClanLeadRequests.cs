using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Lead;

/// <summary>
/// The officers' requests: a rank changed, the clan's settings, a message to every member. The server checks the
/// ranks; a refused change simply never comes back as a clan message.
/// </summary>
public static class ClanLeadRequests
{
    public static void SendClanChangeRoleMessage(IServerLink? link, ClanMsgInfoType type, string targetHid) =>
        link?.Emit(Events.SendMsgToClan, WirePayload.Of(new ClanMessageRequest("Info", infoType: type.ToString(), targetHid: targetHid)));

    public static void SendClanChangeSettingsMessage(IServerLink? link, ClanInfo clan) =>
        link?.Emit(
            Events.SendMsgToClan,
            WirePayload.Of(new ClanMessageRequest(
                "Info",
                infoType: ClanMsgInfoType.Settings.ToString(),
                settings: new ClanSettingsRequest(clan.clanBadge, clan.clanDescription ?? "", clan.clanLocation ?? "", clan.joinType.ToString(), clan.minRequiredTrophy))));

    /// <summary>The leadership's message; the server's word comes back as a toast.</summary>
    public static void SendClanLeaderMessage(IServerLink? link, string content) =>
        link?.Emit(Events.SendMessageToClanMembers, WirePayload.Of(new LeaderMessageRequest(content)), answer => ServerLink.Post(() => OnLeaderAnswer(answer)));

    private static void OnLeaderAnswer(JSONObject answer)
    {
        if (Menus.MenuManager.Instance is not { } menu || !menu.Exists())
        {
            return;
        }

        if (answer.GetBool("ok"))
        {
            menu.ScreenMessage?.ShowMessage(Kit.Texts.Get("KEY_Message_From_Clan_ResultText"), Constants.whiteColor, 1f, 0.8f);
        }
        else if (answer.GetString("message") is { Length: > 0 } message)
        {
            menu.ScreenMessage?.ShowMessage(Constants.FormatInputString(message), Constants.redColor, 1f, 0.2f);
        }
    }
}
