using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.ClanWars;

/// <summary>
/// The clan war's requests: the war a player sees, a leader's notice to a member, the end confirmed and paid
/// once, the war started or called off; and the war messages ("clanWarMessage") its members hear of each change.
/// </summary>
public sealed class WarEvents(WarBook book)
{
    /// <summary>The device's war message types.</summary>
    public const int InfoUpdate = 0;
    public const int Activation = 1;
    public const int Deactivation = 2;
    public const int LeaderNotification = 3;
    public const int BattleDayFinished = 4;
    public const int CollectDayFinished = 5;
    public const int ParticipantNotification = 6;

    /// <summary>Wars whose fighters changed outside a request of theirs (a battle's end); the clock's round tells them.</summary>
    public ConcurrentQueue<string> Changed { get; } = new();

    public void Register(EventRouter router)
    {
        router.On<NoPayload>(Events.GetClanWarInfo, (request, _) => Info(request));
        router.On<WarNoticeRequest>(Events.NoticeToParticipateInCollectDay, Notice);
        router.On<NoPayload>(Events.ConfirmEndOfWar, (request, _) => Confirm(request));
        router.On<WarActivationRequest>(Events.SetClanWarActivation, SetActivation);
    }

    /// <summary>A war message to every member of the war's clan with a link: each hears the document as he sees it.</summary>
    public static void Tell(Request request, WarBook book, StoredWar war, int type, double now)
    {
        var clan = ClanStore.ById(request.Data, war.ClanId);
        foreach (var member in ClanStore.Members(request.Data, war.ClanId))
        {
            request.PushToPlayer(member.Uid, Pushes.ClanWarMessage, Message(type, WarDocuments.Of(war, clan, book.Config, now, member.Uid)));
        }
    }

    public static WarMessage Message(int type, JsonObject document) => new(type, document);

    private void Info(Request request)
    {
        var now = ProfileSection.Now(request);
        var uid = request.Player.Uid;
        if (book.Current(request.Data, uid, now) is { War: { } war })
        {
            book.Settle(request.Data, war, now);
        }

        request.Answer(book.Current(request.Data, uid, now) is { } seen ? new WarInfoAnswer(true, WarInfo: seen.Document) : new WarInfoAnswer(false));
    }

    private void Notice(Request request, WarNoticeRequest notice)
    {
        var now = ProfileSection.Now(request);
        var leader = ClanStore.MemberOf(request.Data, request.Player.Uid);
        if (leader is null || leader.Role < ClanRole.Coleader)
        {
            throw new RequestRefused("only the leader and co-leaders ask members to fight");
        }

        if (WarStore.ById(request.Data, notice.warID) is not { } war || war.ClanId != leader.Clan || WarPhases.At(war, now) != WarPhase.Collect)
        {
            throw new RequestRefused("the war's collect day is not running");
        }

        if (ClanStore.MemberByHid(request.Data, notice.hid) is not { } member || member.Clan != leader.Clan)
        {
            throw new RequestRefused("not a member of the clan");
        }

        var fighter = war.Fighters.Find(f => f.Uid == member.Uid);
        if (fighter is { Notified: true })
        {
            throw new RequestRefused("already asked");
        }

        if (fighter is not null)
        {
            fighter.Notified = true;
            WarStore.Save(request.Data, war);
            foreach (var other in ClanStore.Members(request.Data, war.ClanId))
            {
                request.PushToPlayer(other.Uid, Pushes.ClanWarMessage, new WarMessage(ParticipantNotification, ParticipantHid: member.Hid));
            }
        }

        // The notice names the leader who sent it; the device titles it in the player's language.
        request.PushToPlayer(member.Uid, Pushes.ClanWarMessage, new WarMessage(LeaderNotification, Message: leader.Name, ReceiverHids: [member.Hid]));
        request.Answer(new OkAnswer(true));
    }

    private void Confirm(Request request)
    {
        var now = ProfileSection.Now(request);
        var reward = book.Confirm(request.Data, request.Player.Uid, now);
        var next = book.Current(request.Data, request.Player.Uid, now);
        request.Answer(new WarInfoAnswer(true, reward is null ? null : [reward], next?.Document));
    }

    private void SetActivation(Request request, WarActivationRequest ask)
    {
        var now = ProfileSection.Now(request);
        var war = ask.activate ? book.Activate(request.Data, request.Player.Uid, now) : book.CallOff(request.Data, request.Player.Uid, now);
        Tell(request, book, war, ask.activate ? Activation : Deactivation, now);
        request.Answer(new OkAnswer(true));
    }
}
