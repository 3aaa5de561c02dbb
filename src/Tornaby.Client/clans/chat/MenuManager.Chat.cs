using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Core.Link;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>The clan chat's requests and its push: what a member sends comes back only through "clanmessage".</summary>
public sealed partial class MenuManager
{
    /// <summary>A chat line; the server fills in who sent it.</summary>
    public void SendClanChatMessage(string content) =>
        socketComponent?.Emit(Events.SendMsgToClan, WirePayload.Of(new ClanMessageRequest("Chat", content.Length > 0 ? content : null)));

    /// <summary>An elder's answer to the join request with that message id.</summary>
    public void SendClanJoinMessage(ClanJoinResponse clanJoinResponse, string sourceMsgID) =>
        socketComponent?.Emit(Events.SendMsgToClan, WirePayload.Of(new ClanMessageRequest("Info", clanJoinResponse: clanJoinResponse.ToString(), sourceMsgID: sourceMsgID)));

    private void ListenForChat()
    {
        Listen(Pushes.ClanMessage, OnClanMessage);
        ClanChatMark.Start();
    }

    private static void StopListeningForChat() => ClanChatMark.Stop();

    private void OnClanMessage(JSONObject? data) => PostToMenu(() => MT_OnClanMessage(data));

    private static void MT_OnClanMessage(JSONObject? data) => PlayerProfile.AddClanMessages(data?.GetField("clanMessages"), processClanMsgInfo: true);
}
