using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Residents;

/// <summary>
/// What residents say, and when: only in a clan where a real player is online, a few game seconds after a newcomer
/// joins or a real player speaks (a greeting, or now and then a reply), and otherwise a line after a long quiet.
/// Each clan hears at most one resident line per <see cref="Gap"/>. Lines come from a fixed set in both scripts,
/// picked by the clan and the moment, so a run can be followed.
/// </summary>
public sealed class ResidentChat(Func<string, bool> isResident, Func<string, DateTimeOffset, bool> isAround, ClanPresence presence)
{
    /// <summary>Game seconds after a real player's line or join before a resident answers.</summary>
    public const double ReplyWait = 3;

    /// <summary>Game seconds of quiet after which a resident says something by himself.</summary>
    public const double QuietWait = 45;

    /// <summary>Game seconds between two resident lines in one clan.</summary>
    public const double Gap = 6;

    private static readonly string[] Greetings =
    [
        "Welcome aboard!",
        "خوش اومدی به دسته!",
        "Welcome to the harbour, friend.",
        "سلام! خوش اومدی، بیا با هم نبرد کنیم.",
    ];

    private static readonly string[] Lines =
    [
        "Anyone up for a battle?",
        "کسی پایه‌ی یه نبرد هست؟",
        "The gulls stole my sandwich again.",
        "امروز سه تا نبرد بردم!",
        "Good luck out there!",
        "موفق باشی!",
        "Who has a good deck for the second arena?",
        "دسته‌ی ما بهترینه.",
        "Nice one!",
        "عالی بود!",
        "I need more gold for upgrades.",
        "شب بندر خیلی قشنگه.",
    ];

    /// <summary>The residents' lines due now, one at most per clan: who says what.</summary>
    public List<(Player Speaker, string Line)> Due(SqliteTransaction data, DateTimeOffset now, int limit)
    {
        var due = new List<(Player, string)>();
        var nowMs = now.ToUnixTimeMilliseconds();
        foreach (var clan in ClanStore.ResidentClans(data))
        {
            if (due.Count >= limit)
            {
                break;
            }

            var members = ClanStore.Members(data, clan);
            if (!members.Exists(m => !isResident(m.Uid) && presence.HasLink(m.Uid)))
            {
                continue;
            }

            var speakers = members.Where(m => isResident(m.Uid) && isAround(m.Uid, now)).ToList();
            var spoke = LastResidentLine(data, clan, members);
            if (speakers.Count == 0 || (spoke is { } at && (nowMs - at) / 1000.0 < Gap))
            {
                continue;
            }

            // What real players did since a resident last spoke: a newcomer is greeted, a line now and then answered.
            var since = Since(data, clan, spoke ?? 0).Where(m => !isResident(m.Sender)).ToList();
            var newest = NewestAt(data, clan);
            string? line = null;
            var seed = 0;
            if (since.FindLast(m => m.Joined) is { Id: not null } joined && (nowMs - joined.At) / 1000.0 >= ReplyWait)
            {
                seed = Seed(clan, joined.Id);
                line = Greetings[seed % Greetings.Length];
            }
            else if (since.Count > 0 && since[^1] is { Kind: "Chat" } said && (nowMs - said.At) / 1000.0 >= ReplyWait && Seed(clan, said.Id) % 2 == 0)
            {
                seed = Seed(clan, said.Id);
                line = Lines[seed % Lines.Length];
            }
            else if (newest is { } quiet && (nowMs - quiet) / 1000.0 >= QuietWait)
            {
                seed = Seed(clan, quiet.ToString(System.Globalization.CultureInfo.InvariantCulture));
                line = Lines[seed % Lines.Length];
            }

            if (line is not null)
            {
                var speaker = speakers[seed % speakers.Count];
                due.Add((new Player(speaker.Uid, speaker.Hid, speaker.Name), line));
            }
        }

        return due;
    }

    /// <summary>A resident's line as a chat request's payload.</summary>
    public static JsonObject Payload(string line) => WireTree.Of(new ClanMessageRequest("Chat", content: line));

    // The clan's messages after that time, oldest first, at most a few.
    private static List<(string Id, string Kind, string Sender, long At, bool Joined)> Since(SqliteTransaction data, string clan, long since)
    {
        var found = new List<(string, string, string, long, bool)>();
        using var reader = data.Command(
            "SELECT id, kind, sender, at, body FROM clan_messages WHERE clan = $clan AND at > $since ORDER BY seq DESC LIMIT 20",
            ("$clan", clan), ("$since", since)).ExecuteReader();
        while (reader.Read())
        {
            var body = JsonNode.Parse(reader.GetString(4));
            var joined = body?["infoType"]?.GetValue<string>() == "Join" && body["joinClanStatus"]?.GetValue<string>() is "Joined" or "Accepted";
            found.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3), joined));
        }

        found.Reverse();
        return found;
    }

    private static long? NewestAt(SqliteTransaction data, string clan) =>
        data.Scalar("SELECT MAX(at) FROM clan_messages WHERE clan = $clan", ("$clan", clan)) as long?;

    private long? LastResidentLine(SqliteTransaction data, string clan, List<StoredMember> members)
    {
        long? newest = null;
        foreach (var member in members.Where(m => isResident(m.Uid)))
        {
            if (data.Scalar("SELECT MAX(at) FROM clan_messages WHERE clan = $clan AND sender = $uid AND kind = 'Chat'", ("$clan", clan), ("$uid", member.Uid)) is long at)
            {
                newest = Math.Max(newest ?? 0, at);
            }
        }

        return newest;
    }

    private static int Seed(string clan, string id)
    {
        var hash = 17;
        foreach (var c in clan + id)
        {
            hash = unchecked((hash * 31) + c);
        }

        return hash & int.MaxValue;
    }
}
