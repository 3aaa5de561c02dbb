using Tornaby.Engine.Json;

namespace Tornaby.Client.Clans.Chat;

/// <summary>
/// The merge rule of the clan chat: how a batch of messages changes the list. A new id is appended, or
/// merged into the last line when it is a chat line of the same sender within 99 seconds; a known id
/// replaces its message, or removes it when the message says it is over (a cancelled battle, an
/// unavailable join, a withdrawn advert or donation request).
/// </summary>
public static class ClanMessageList
{
    /// <summary>The most seconds between two lines of one sender that still read as one message.</summary>
    public const long MergeSeconds = 99;

    /// <summary>What a batch reads against: the clan, the player and the switches of the features.</summary>
    public sealed record Context(string ClanId, string OwnHid, Func<bool> DonationsOn);

    /// <summary>
    /// Applies a batch (a JSON array) to <paramref name="list"/> and returns the index of the last message it
    /// appended, merged or replaced, or -1. <paramref name="effect"/> hears every element read, kept or not. A
    /// malformed element throws <see cref="JsonRecordException"/>, leaving the elements before it applied.
    /// </summary>
    public static int Apply(List<ClanMessage> list, JSONObject? batch, Context context, Action<ClanMessage>? effect)
    {
        var lastIndex = -1;
        if (batch is not { IsArray: true })
        {
            return lastIndex;
        }

        foreach (var element in batch)
        {
            if (!element.IsObject
                || ClanMessageReader.ReadOne(element, context.ClanId, context.DonationsOn, context.OwnHid, id => IndexOf(list, id) >= 0) is not { } read)
            {
                continue;
            }

            if (read.Store)
            {
                lastIndex = Place(list, read.Message);
            }

            effect?.Invoke(read.Message);
        }

        return lastIndex;
    }

    /// <summary>The index of the first message with that id, or -1.</summary>
    public static int IndexOf(List<ClanMessage> list, string msgID)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].msgID == msgID)
            {
                return i;
            }
        }

        return -1;
    }

    private static int Place(List<ClanMessage> list, ClanMessage message)
    {
        var i = IndexOf(list, message.msgID);
        if (i < 0)
        {
            if (list.Count > 0 && message is ClanChatMsg line && list[^1] is ClanChatMsg last
                && last.senderHid == line.senderHid && last.elapsedTime - line.elapsedTime <= MergeSeconds)
            {
                last.content = last.content + "\n" + line.content;
                last.elapsedTime = line.elapsedTime;
                last.timeReceived = line.timeReceived;
            }
            else
            {
                list.Add(message);
            }

            return list.Count - 1;
        }

        if (Ends(message))
        {
            list.RemoveAt(i);
            return -1;
        }

        list[i] = message;
        return i;
    }

    private static bool Ends(ClanMessage message) => message switch
    {
        ClanFriendlyBattleMsg battle => battle.battleStatus == FriendlyBattleStatus.Canceled,
        ClanJoinMsg join => join.joinClanStatus == ClanJoinStatus.Unavailable,
        HeroRentAdvertiseMessage advert => advert.removed,
        ClanDonationRequestMessage request => request.removed,
        _ => false,
    };
}
