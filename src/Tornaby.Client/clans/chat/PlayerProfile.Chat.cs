using Tornaby.Client.Clans.Chat;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>The clan chat's share of the player state: the message list of the own clan and its notice.</summary>
public static partial class PlayerProfile
{
    /// <summary>Raised once per applied batch and per removal, with the index of the batch's last change or -1.</summary>
    public static event Action<int>? OnClanMessageUpdated;

    /// <summary>Applies a batch of clan messages; <paramref name="processClanMsgInfo"/> is on for live pushes only.</summary>
    public static void AddClanMessages(JSONObject? messageData, bool processClanMsgInfo) =>
        ClanChatEffects.AddClanMessages(messageData, processClanMsgInfo);

    public static int ClanMessageIndexByID(string msgID) =>
        myClanInfo?.clanMessages is { } list ? ClanMessageList.IndexOf(list, msgID) : -1;

    /// <summary>Takes a message out of the list, as a claimed gift is.</summary>
    public static void RemoveClanMessage(string msgID)
    {
        var i = ClanMessageIndexByID(msgID);
        if (i >= 0)
        {
            myClanInfo!.clanMessages!.RemoveAt(i);
            RaiseClanMessageUpdated(-1);
        }
    }

    internal static void RaiseClanMessageUpdated(int index) => OnClanMessageUpdated?.Invoke(index);
}
