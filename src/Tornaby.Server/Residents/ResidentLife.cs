using Tornaby.Server.Accounts;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;
using Tornaby.Wire.Clans;

namespace Tornaby.Server.Residents;

/// <summary>
/// The residents' rounds on the game clock: they are online by their schedule, and a join request to their clan
/// from a real player is answered by the clan's resident leader after a short wait, through the same membership
/// operation a player's answer goes through. A bounded number of actions per round.
/// </summary>
public sealed class ResidentLife : IDisposable
{
    /// <summary>Game seconds a request waits before a resident answers it.</summary>
    public const double AnswerWait = 4;

    private const int ActionsPerRound = 4;

    /// <summary>Game seconds between two lines of residents in one clan.</summary>
    public const double ChatEvery = 40;

    private readonly ServerContext server;
    private readonly ResidentRoster roster;
    private readonly ClanMembership membership;
    private readonly Dictionary<string, Resident> byUid = [];
    private readonly Timer ticker;
    private readonly ClanServices clans;
    private readonly Dictionary<string, double> lastSpoke = [];
    private int busy;
    private volatile bool stopped;

    public ResidentLife(ServerContext server, ResidentRoster roster, ClanServices clans, ClanMembership membership, Dictionary<int, string> accounts)
    {
        this.server = server;
        this.roster = roster;
        this.membership = membership;
        this.clans = clans;
        foreach (var (key, uid) in accounts)
        {
            byUid[uid] = roster.People[key];
        }

        clans.Presence.Scheduled = IsAround;
        ticker = new Timer(_ => Round(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    public bool IsResident(string uid) => byUid.ContainsKey(uid);

    /// <summary>Whether a resident's schedule has him in at this moment.</summary>
    public bool IsAround(string uid, DateTimeOffset now) => byUid.TryGetValue(uid, out var resident) && resident.Hours.Contains(now.UtcDateTime.Hour);

    public void Dispose()
    {
        stopped = true;
        ticker.Dispose();
    }

    private void Round()
    {
        if (stopped || Interlocked.Exchange(ref busy, 1) == 1)
        {
            return;
        }

        try
        {
            foreach (var (leader, askerHid) in DueAnswers())
            {
                if (stopped)
                {
                    return;
                }

                var link = LinkSession.Detached(server, leader);
                link.ActAsync("resident answer", request => membership.Answer(request, askerHid, accept: true)).GetAwaiter().GetResult();
            }

            if (clans.ResidentTurn is { } turn)
            {
                foreach (var (speaker, clan) in DueSpeakers())
                {
                    turn(LinkSession.Detached(server, speaker), clan).GetAwaiter().GetResult();
                }
            }
        }
        catch (Exception exception) when (exception is ObjectDisposedException or InvalidOperationException)
        {
            // The server is stopping.
        }
        finally
        {
            Volatile.Write(ref busy, 0);
        }
    }

    // In each resident clan where a real member is online and the last line is old enough, a resident who is around.
    private List<(Player Speaker, StoredClan Clan)> DueSpeakers()
    {
        var now = server.Clock.GetUtcNow();
        var seconds = now.ToUnixTimeMilliseconds() / 1000.0;
        return server.Database.Read(data =>
        {
            var due = new List<(Player, StoredClan)>();
            foreach (var id in ClanStore.ResidentClans(data))
            {
                if (due.Count >= ActionsPerRound || (lastSpoke.TryGetValue(id, out var last) && seconds - last < ChatEvery))
                {
                    continue;
                }

                var members = ClanStore.Members(data, id);
                if (!members.Exists(m => !byUid.ContainsKey(m.Uid) && clans.Presence.HasLink(m.Uid)))
                {
                    continue;
                }

                var around = members.Where(m => IsAround(m.Uid, now)).ToList();
                var pool = around.Count > 0 ? around : members.Where(m => byUid.ContainsKey(m.Uid)).ToList();
                if (pool.Count == 0 || ClanStore.ById(data, id) is not { } clan)
                {
                    continue;
                }

                var speaker = pool[(int)(seconds / ChatEvery) % pool.Count];
                lastSpoke[id] = seconds;
                due.Add((new Player(speaker.Uid, speaker.Hid, speaker.Name), clan));
            }

            return due;
        });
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
