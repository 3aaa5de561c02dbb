using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Tornaby.Server.Battle;
using Tornaby.Server.Chat;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Friendly;

/// <summary>
/// Friendly battles between clan mates, through the chat: a member offers one ("Req"), withdraws it ("Cancel"), or
/// another member takes it ("Accept"), which opens a room for the two at once, without a search. The offer is one
/// chat message from offer to result: Requested, Accepted with the rival, then Finished with both scores and the
/// battle's row, or gone when withdrawn. A resident's offer is played by the taker's device against its bot with
/// the resident's stored deck. Nothing of a friendly battle is paid or counted.
/// </summary>
public sealed class FriendlyBattles(ServerContext server, ClanChat chat, BattleHall hall)
{
    // The offer each friendly room was opened from, by room id.
    private readonly ConcurrentDictionary<string, Played> playing = new(StringComparer.Ordinal);

    public void Handle(Request request, StoredMember member, ClanMessageRequest payload)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(member);
        ArgumentNullException.ThrowIfNull(payload);
        switch (payload.battleAction)
        {
            case "Req":
                Offer(request, member);
                break;
            case "Accept":
                Accept(request, member, payload.sourceMsgID ?? "");
                break;
            case "Cancel":
                Cancel(request, member, payload.sourceMsgID ?? "");
                break;
            default:
                throw new RequestRefused("no such friendly-battle action");
        }
    }

    /// <summary>A friendly room ended: its offer shows the result, or leaves the chat when the battle never began.</summary>
    public void Ended(string roomId, RoomOutcome outcome)
    {
        if (!playing.TryRemove(roomId, out var played))
        {
            return;
        }

        Forget(LinkSession.Detached(server, played.Sender).ActAsync("friendly result", request => Finish(request, roomId, played, outcome)));
    }

    /// <summary>A player's link closed: his offer that nobody took yet is withdrawn, since he cannot play it.</summary>
    public void Withdraw(Player player) =>
        Forget(LinkSession.Detached(server, player).ActAsync("friendly offer withdrawn", request =>
        {
            if (ClanStore.MemberOf(request.Data, player.Uid) is { } member && FriendlyStore.Open(request.Data, player.Uid) is { } offer
                && FriendlyStore.Status(offer) == FriendlyStore.Requested)
            {
                Remove(request, member.Clan, offer);
            }
        }));

    /// <summary>A member who leaves his clan takes his waiting offer with him.</summary>
    public void Left(Request request, ClanNotice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        if (notice.Kind == ClanNoticeKind.Left && FriendlyStore.Open(request.Data, notice.Player.Uid) is { } offer
            && FriendlyStore.Status(offer) == FriendlyStore.Requested)
        {
            Remove(request, notice.Clan.Id, offer);
        }
    }

    private void Offer(Request request, StoredMember member)
    {
        if (FriendlyStore.Open(request.Data, member.Uid) is not null)
        {
            throw new RequestRefused("an offer of this member is open already");
        }

        if (hall.IsBusy(member.Uid))
        {
            throw new RequestRefused("already looking for a battle or in one");
        }

        var state = ProfileStore.Load(request.Data, member.Uid) ?? throw new RequestRefused("no profile");
        var (deck, problem) = BattleSeats.Deck(request.Data, member.Uid, state, ProfileSection.Now(request));
        if (deck is null)
        {
            request.Answer(new FriendlyAnswer(false, problem));
            return;
        }

        chat.Post(request, member, FriendlyStore.Kind, new FriendlyBody(FriendlyStore.Requested));
        request.Answer(new FriendlyAnswer(true));
    }

    private void Cancel(Request request, StoredMember member, string id)
    {
        var (offer, _) = ChatStore.Find(request.Data, member.Clan, id) ?? throw new RequestRefused("no such message");
        if (offer["msgType"]?.GetValue<string>() != FriendlyStore.Kind || offer["senderHid"]?.GetValue<string>() != member.Hid
            || FriendlyStore.Status(offer) != FriendlyStore.Requested)
        {
            throw new RequestRefused("not an open offer of this member");
        }

        Remove(request, member.Clan, offer);
        request.Answer(new FriendlyAnswer(true));
    }

    private void Accept(Request request, StoredMember member, string id)
    {
        var (offer, _) = ChatStore.Find(request.Data, member.Clan, id) ?? throw new RequestRefused("no such message");
        if (offer["msgType"]?.GetValue<string>() != FriendlyStore.Kind || FriendlyStore.Status(offer) != FriendlyStore.Requested)
        {
            throw new RequestRefused("not an open offer");
        }

        var senderHid = offer["senderHid"]?.GetValue<string>() ?? "";
        if (senderHid == member.Hid)
        {
            throw new RequestRefused("one's own offer");
        }

        var sender = ClanStore.MemberByHid(request.Data, senderHid);
        if (sender is null || sender.Clan != member.Clan)
        {
            throw new RequestRefused("the offer's sender is not in this clan");
        }

        if (hall.IsBusy(member.Uid) || hall.IsBusy(sender.Uid))
        {
            throw new RequestRefused("one of the two is looking for a battle or in one");
        }

        var now = ProfileSection.Now(request);
        var state = ProfileStore.Load(request.Data, member.Uid) ?? throw new RequestRefused("no profile");
        var (deck, problem) = BattleSeats.Deck(request.Data, member.Uid, state, now);
        if (deck is null)
        {
            request.Answer(new FriendlyAnswer(false, problem));
            return;
        }

        var senderState = ProfileStore.Load(request.Data, sender.Uid) ?? throw new RequestRefused("the sender has no profile");
        var (senderDeck, _) = BattleSeats.Deck(request.Data, sender.Uid, senderState, now);
        if (senderDeck is null)
        {
            throw new RequestRefused("the sender's deck cannot be played");
        }

        var roomId = BattleHall.NewRoomId();
        var player = new Player(member.Uid, member.Hid, member.Name);
        var senderPlayer = new Player(sender.Uid, sender.Hid, sender.Name);
        var seat = BattleSeats.Seat(request.Data, player, state, deck, new LinkPeer(request.Link), now, request.Link.Version, inLeague: false);
        Action open;
        var resident = FriendlyStore.IsResident(request.Data, sender.Uid);
        if (resident)
        {
            // The resident is not on a device: the taker's own bot plays his deck, under his name and trophies.
            open = () =>
            {
                if (!hall.OpenFriendlyBot(roomId, seat, senderState.Arena, sender.Name, senderState.Trophy, senderDeck))
                {
                    hall.TellFriendlyEnded(roomId, new RoomOutcome(0, RoomEnd.Cancelled, -1, 0, 0, 0));
                }
            };
        }
        else
        {
            var link = server.Links.Of(sender.Uid) ?? throw new RequestRefused("the offer's sender is not online");
            var senderSeat = BattleSeats.Seat(request.Data, senderPlayer, senderState, senderDeck, new LinkPeer(link), now, link.Version, inLeague: false);
            open = () =>
            {
                if (!hall.OpenFriendly(roomId, senderSeat, seat, senderState.Arena))
                {
                    hall.TellFriendlyEnded(roomId, new RoomOutcome(0, RoomEnd.Cancelled, -1, 0, 0, 0));
                }
            };
        }

        // Who takes an offer plays now: an offer of his own that waits would stand unplayable meanwhile.
        if (FriendlyStore.Open(request.Data, member.Uid) is { } own && FriendlyStore.Status(own) == FriendlyStore.Requested)
        {
            Remove(request, member.Clan, own);
        }

        offer["battleStatus"] = FriendlyStore.Accepted;
        offer["rivalHid"] = member.Hid;
        offer["rivalName"] = member.Name;
        offer["rivalRole"] = member.Role.ToString();
        offer.Remove("elapsedTime");
        chat.Update(request, member.Clan, offer);
        playing[roomId] = new Played(member.Clan, id, senderPlayer, resident);
        request.Answer(new FriendlyAnswer(true));

        // The room opens once the answer and the message are out, so its "joinroom" comes after them.
        request.AfterSent(open);
    }

    private void Finish(Request request, string roomId, Played played, RoomOutcome outcome)
    {
        if (ChatStore.Find(request.Data, played.Clan, played.MessageId) is not ({ } offer, _) || FriendlyStore.Status(offer) != FriendlyStore.Accepted)
        {
            return;
        }

        if (outcome.End is RoomEnd.Cancelled)
        {
            Remove(request, played.Clan, offer);
            return;
        }

        // The sender sits at the master's seat of a room; against a resident's bot the taker's device is the master.
        offer["battleStatus"] = FriendlyStore.Finished;
        offer["senderBattleResult"] = played.AgainstBot ? outcome.OtherScore : outcome.MasterScore;
        offer["rivalBattleResult"] = played.AgainstBot ? outcome.MasterScore : outcome.OtherScore;
        if (BattleStore.Find(request.Data, roomId) is { } battle)
        {
            // The battle travels as its list row; a replay asks for its recording by id.
            battle.Remove("replayData");
            offer["battleLog"] = battle;
            offer["shareMessage"] = "";
        }

        chat.Update(request, played.Clan, offer);
    }

    private void Remove(Request request, string clan, JsonObject offer)
    {
        offer["battleStatus"] = FriendlyStore.Canceled;
        offer.Remove("elapsedTime");
        chat.Update(request, clan, offer);
        FriendlyStore.Delete(request.Data, offer["msgID"]!.GetValue<string>());
    }

    // Runs on its own: a server that stops meanwhile leaves the offer as it stood, which its next start keeps.
    private void Forget(Task<bool> work) => work.ContinueWith(
        done => server.Options.Log($"a friendly battle's offer could not be updated: {done.Exception?.GetBaseException().Message}"),
        CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    private sealed record Played(string Clan, string MessageId, Player Sender, bool AgainstBot);
}
