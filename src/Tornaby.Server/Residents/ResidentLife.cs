using Tornaby.Server.Accounts;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Residents;

/// <summary>
/// The residents' rounds on the game clock: they are online by their schedule, and a join request to their clan
/// from a real player is answered by the clan's resident leader after a short wait, through the same membership
/// operation a player's answer goes through; where a real player is, they chat a little (<see cref="ResidentChat"/>),
/// lend and borrow heroes (<see cref="ResidentRental"/>) and offer friendly battles (<see cref="ResidentFriendly"/>).
/// A bounded number of actions per round.
/// </summary>
public sealed class ResidentLife : IDisposable
{
    /// <summary>Game seconds a request waits before a resident answers it.</summary>
    public const double AnswerWait = 4;

    private const int ActionsPerRound = 4;

    private readonly ServerContext server;
    private readonly ResidentRoster roster;
    private readonly ClanMembership membership;
    private readonly ResidentChat chat;
    private readonly ResidentDonations donations;
    private readonly ResidentRental rental;
    private readonly ResidentFriendly friendly;
    private readonly Dictionary<string, Resident> byUid = [];
    private readonly Dictionary<string, bool> wasAround = [];
    private readonly Rounds rounds;

    public ResidentLife(ServerContext server, ResidentRoster roster, ClanServices clans, ClanMembership membership, Dictionary<int, string> accounts, GameData.GameDataCatalogue gameData)
    {
        this.server = server;
        this.roster = roster;
        this.membership = membership;
        foreach (var (key, uid) in accounts)
        {
            byUid[uid] = roster.People[key];
        }

        clans.Presence.Scheduled = IsAround;
        var now = server.Clock.GetUtcNow();
        foreach (var uid in byUid.Keys)
        {
            wasAround[uid] = IsAround(uid, now);
        }

        chat = new ResidentChat(IsResident, IsAround, clans.Presence);
        donations = new ResidentDonations(IsResident, IsAround, clans.Presence, () => Donations.DonationConfig.From(gameData));
        rental = new ResidentRental(IsResident, IsAround, clans.Presence);
        friendly = new ResidentFriendly(IsResident, IsAround, clans.Presence);
        rounds = new Rounds("residents", TimeSpan.FromSeconds(1), Round, server.Options.Log);
    }

    public bool IsResident(string uid) => byUid.ContainsKey(uid);

    /// <summary>Whether a resident's schedule has him in at this moment.</summary>
    public bool IsAround(string uid, DateTimeOffset now) => byUid.TryGetValue(uid, out var resident) && resident.Hours.Contains(now.UtcDateTime.Hour);

    public void Dispose() => rounds.Dispose();

    private void Round()
    {
        TellComings(server.Clock.GetUtcNow());
        foreach (var (leader, askerHid) in DueAnswers())
        {
            if (rounds.Stopped)
            {
                return;
            }

            var link = LinkSession.Detached(server, leader);
            link.ActAsync("resident answer", request => membership.Answer(request, askerHid, accept: true)).GetAwaiter().GetResult();
        }

        // They chat through the chat's own event, as a player's line goes.
        var now = server.Clock.GetUtcNow();
        foreach (var (speaker, line) in server.Database.Read(data => chat.Due(data, now, ActionsPerRound)))
        {
            if (rounds.Stopped)
            {
                return;
            }

            LinkSession.Detached(server, speaker).ActAsync(Wire.Events.SendMsgToClan, ResidentChat.Payload(line)).GetAwaiter().GetResult();
        }

        Donate(now);

        // They lend and borrow heroes through the rent requests, as a player does.
        foreach (var (actor, name, payload) in server.Database.Read(data => rental.Due(data, now, ActionsPerRound)))
        {
            if (rounds.Stopped)
            {
                return;
            }

            LinkSession.Detached(server, actor).ActAsync(name, payload).GetAwaiter().GetResult();
        }

        // They offer friendly battles in the chat, as a player does.
        foreach (var (sender, payload) in server.Database.Read(data => friendly.Due(data, now, 1)))
        {
            if (rounds.Stopped)
            {
                return;
            }

            LinkSession.Detached(server, sender).ActAsync(Wire.Events.SendMsgToClan, payload).GetAwaiter().GetResult();
        }
    }

    // They give cards to real players' requests and ask for cards, through the donation events themselves.
    private void Donate(DateTimeOffset now)
    {
        var (gifts, asks) = server.Database.Read(data => (donations.Gifts(data, now, ActionsPerRound), donations.Asks(data, now, 1)));
        foreach (var (giver, payload) in gifts)
        {
            LinkSession.Detached(server, giver).ActAsync(Wire.Events.DonateCards, payload).GetAwaiter().GetResult();
        }

        foreach (var (asker, payload) in asks)
        {
            LinkSession.Detached(server, asker).ActAsync(Wire.Events.SendMsgToClan, payload).GetAwaiter().GetResult();
        }
    }

    // A resident whose schedule brought him in or took him away since the last round is told to the real players
    // of his clan that are online, as a player's own coming and going is.
    private void TellComings(DateTimeOffset now)
    {
        var changed = new List<(string Uid, bool Online)>();
        foreach (var uid in byUid.Keys)
        {
            var around = IsAround(uid, now);
            if (wasAround[uid] != around)
            {
                changed.Add((uid, around));
            }

            wasAround[uid] = around;
        }

        if (changed.Count == 0)
        {
            return;
        }

        var told = server.Database.Read(data => changed
            .Select(change => (ClanStore.MemberOf(data, change.Uid), change.Online))
            .Where(change => change.Item1 is not null)
            .Select(change => (Member: change.Item1!, change.Online, Members: ClanStore.Members(data, change.Item1!.Clan)))
            .ToList());
        foreach (var (member, online, members) in told)
        {
            var frame = Link.FrameCodec.Event(Wire.Pushes.ClanMembersOnlineStatusUpdate, Link.WireTree.Of(new Wire.MemberOnline(member.Hid, online)));
            foreach (var other in members.Where(other => !byUid.ContainsKey(other.Uid)))
            {
                server.Links.Of(other.Uid)?.SendFromElsewhere(frame);
            }
        }
    }

    // Requests from real players to resident clans that have waited long enough, with the clan's resident leader.
    private List<(Player Leader, string AskerHid)> DueAnswers()
    {
        var now = server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        return server.Database.Read(data =>
        {
            var due = new List<(Player, string)>();
            using var command = data.Command(
                """
                SELECT r.uid, r.clan FROM clan_join_requests r JOIN clans c ON c.id = r.clan
                WHERE c.resident = 1 AND r.at <= $due AND r.uid NOT IN (SELECT uid FROM residents)
                ORDER BY r.at LIMIT $limit
                """,
                ("$due", (long)Math.Floor(now - AnswerWait)), ("$limit", ActionsPerRound));
            using var reader = command.ExecuteReader();
            var asks = new List<(string Uid, string Clan)>();
            while (reader.Read())
            {
                asks.Add((reader.GetString(0), reader.GetString(1)));
            }

            foreach (var (uid, clan) in asks)
            {
                var leader = ClanStore.Members(data, clan).Where(m => byUid.ContainsKey(m.Uid) && m.Role >= ClanRole.Elder)
                    .OrderByDescending(m => m.Role).FirstOrDefault();
                if (leader is not null && AccountStore.ByUid(data, uid) is { } asker)
                {
                    due.Add((new Player(leader.Uid, leader.Hid, leader.Name), asker.Hid));
                }
            }

            return due;
        });
    }
}
