/*
 * Turns clan chat requests and clan membership notices into stored, pushed messages. Requests
 * enter through Send and Share, which resolve the caller's membership first and refuse by throwing
 * before anything is posted. Notices enter through Noted, which runs when the clan services report
 * a change. The two paths meet on join requests: Noted stores one as "Pending", Send checks that
 * state before passing an answer to the membership rules, and Answered rewrites the same message
 * with the outcome. The state lives in the chat store, not in this object.
 */
using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Battle;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Chat;

/// <summary>
/// "sendmsgtoclan": a member's chat line (cleaned, cut to its length, within the sending rate) or an elder's
/// answer to a join request; "sharebattlelog": a recorded battle shared into the sharer's clan with a line; and the
/// chat's notes of the clan's membership changes.
/// </summary>
public sealed class ChatEvents(ClanChat chat, ClanMembership membership, ClanDocuments documents)
{
    public void Register(EventRouter router) => router
        .On<ClanMessageRequest>(Events.SendMsgToClan, Send)
        .On<ShareRequest>(Events.ShareBattleLog, Share);

    /// <summary>The own-clan document's history: the clan's newest messages, with their ages.</summary>
    public void History(Request request, StoredMember member, JsonObject document) =>
        document["clanMessages"] = ChatStore.Recent(request.Data, member.Clan, ChatRules.History, request.Clock.GetUtcNow().ToUnixTimeMilliseconds());

    /// <summary>A membership change as the clan reads it: a join asked, answered or made, a member gone.</summary>
    public void Noted(Request request, ClanNotice notice)
    {
        // One moment serves the whole notice, so the join note's document is read at a single
        // time.
        var now = request.Clock.GetUtcNow();
        switch (notice.Kind)
        {
            case ClanNoticeKind.Asked:
                // The player's public id goes in as the subject; PendingJoin searches by it when
                // the answer comes.
                chat.Post(request, notice.Player, "Info", Join("Pending", request, notice.Player, now), notice.Player.Hid);
                break;
            // The guarded case must stand before the plain one: a join with a replier settles a
            // waiting request, one without is a fresh note. A rejection without a replier posts
            // nothing.
            case ClanNoticeKind.Joined when notice.Replier is { } replier:
                Answered(request, notice, replier, "Accepted", now);
                break;
            case ClanNoticeKind.Joined:
                chat.Post(request, notice.Player, "Info", Join("Joined", request, notice.Player, now), notice.Player.Hid, except: notice.Player.Uid);
                break;
            case ClanNoticeKind.Rejected when notice.Replier is { } replier:
                Answered(request, notice, replier, "Rejected", now);
                break;
            case ClanNoticeKind.Left:
                // Post takes the clan from the player's record, so the notice must still carry the
                // clan he left.
                chat.Post(request, notice.Player, "Info", new InfoNote("Leave"));
                break;
        }
    }

    private void Send(Request request, ClanMessageRequest payload)
    {
        var member = ClanStore.MemberOf(request.Data, request.Player.Uid) ?? throw new RequestRefused("not in a clan");
        switch (payload.msgType)
        {
            case "Chat":
                var line = ChatRules.Clean(payload.content);
                // Checked after cleaning, so a line that cleaning empties is refused too.
                if (line.Length == 0)
                {
                    throw new RequestRefused("an empty line");
                }

                CheckRate(request, member);
                chat.Post(request, member, "Chat", new ChatLine(line));
                break;
            // Any other "Info" falls through to the registered kinds below.
            case "Info" when payload.clanJoinResponse is "Accept" or "Reject":
                // The search is bound to the member's own clan, so another clan's message id finds
                // nothing.
                var asked = ChatStore.Find(request.Data, member.Clan, payload.sourceMsgID ?? "") ?? throw new RequestRefused("no such message");
                if (asked.Body["joinClanStatus"]?.GetValue<string>() != "Pending")
                {
                    throw new RequestRefused("not a waiting join request");
                }

                // The player comes from the stored message, not the payload. The message itself is
                // not touched here; Answered does that.
                membership.Answer(request, asked.Body["senderHid"]!.GetValue<string>(), payload.clanJoinResponse == "Accept");
                break;
            default:
                // An "Info" with infoType "X" is looked up as "Info:X", case-sensitively.
                // CheckRate is not applied to these kinds.
                var kind = payload.msgType == "Info" ? "Info:" + payload.infoType : payload.msgType;
                var served = chat.Kinds.TryGetValue(kind, out var handler) ? handler : throw new RequestRefused("a kind of message this server does not take");
                served(request, member, payload);
                break;
        }
    }

    // The battle travels as its list row, without its recording: a replay asks for that by id.
    private void Share(Request request, ShareRequest payload)
    {
        var member = ClanStore.MemberOf(request.Data, request.Player.Uid) ?? throw new RequestRefused("not in a clan");
        var battle = BattleStore.Find(request.Data, payload.Id ?? "") ?? throw new RequestRefused("no such battle");
        battle.Remove("replayData");
        CheckRate(request, member);
        chat.Post(request, member, "BattleLog", new SharedBattle(battle, ChatRules.Clean(payload.Msg)));
        request.Answer(new OkAnswer(true));
    }

    /// <summary>
    /// Counts chat lines and shared battles together, by account, over two windows. It runs before
    /// the new line is stored, so with a limit of 5, five lines in the window refuse the sixth. A
    /// line exactly 60,000 ms old no longer counts.
    /// </summary>
    private static void CheckRate(Request request, StoredMember member)
    {
        var now = request.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        if (ChatStore.LinesSince(request.Data, member.Uid, now - (ChatRules.BurstSeconds * 1000L)) >= ChatRules.BurstLines
            || ChatStore.LinesSince(request.Data, member.Uid, now - 60_000L) >= ChatRules.LinesPerMinute)
        {
            throw new RequestRefused("too many lines at once");
        }
    }

    private void Answered(Request request, ClanNotice notice, StoredMember replier, string status, DateTimeOffset now)
    {
        // With no waiting request as the newest join message, the outcome becomes a message of its
        // own.
        if (ChatStore.PendingJoin(request.Data, notice.Clan.Id, notice.Player.Hid) is not { } asked)
        {
            chat.Post(request, notice.Player, "Info", Join(status, request, notice.Player, now), notice.Player.Hid, except: notice.Player.Uid);
            return;
        }

        asked["joinClanStatus"] = status;
        asked["replierHid"] = replier.Hid;
        asked["replierName"] = replier.Name;
        asked["replierRole"] = replier.Role.ToString();
        if (status == "Accepted" && ClanStore.MemberOf(request.Data, notice.Player.Uid) is { } joined)
        {
            asked["senderRole"] = joined.Role.ToString();
        }

        // The message keeps its id and its place in the history, but its age restarts from now.
        // The XP and trophies stay as they were when he asked.
        chat.Update(request, notice.Clan.Id, asked, except: notice.Player.Uid);
    }

    private JsonObject Join(string status, Request request, StoredMember player, DateTimeOffset now)
    {
        var document = documents.Member(request.Data, player, now);
        return WireTree.Of(new JoinNote("Join", status, document["playerXP"], document["playerTrophy"], document["isOnline"]));
    }
}
