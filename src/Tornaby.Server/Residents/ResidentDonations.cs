using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.Clans;
using Tornaby.Server.Donations;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Residents;

/// <summary>
/// Residents and card donations, at a bounded pace and only where a real player is: a real player's request in a
/// resident clan, while he is online, is given a card now and then by a resident who holds one (his stock runs out), and
/// where a real player is online and holds cards a resident could use, a resident asks for them. They act through
/// the donation events a player's requests go through, so every limit holds for them as well.
/// </summary>
public sealed class ResidentDonations(Func<string, bool> isResident, Func<string, DateTimeOffset, bool> isAround, ClanPresence presence, Func<DonationConfig> config)
{
    /// <summary>Game seconds after a request, or after the last card given to it, before a resident gives one.</summary>
    public const double GiveWait = 6;

    /// <summary>Game seconds between two resident requests in one clan.</summary>
    public const double AskGap = 600;

    /// <summary>The cards residents give now: who gives to which request.</summary>
    public List<(Player Giver, JsonObject Payload)> Gifts(SqliteTransaction data, DateTimeOffset now, int limit)
    {
        var due = new List<(Player, JsonObject)>();
        var seconds = now.ToUnixTimeSeconds();
        var settings = config();
        foreach (var clan in ClanStore.ResidentClans(data))
        {
            foreach (var ask in DonationStore.Open(data, clan, seconds))
            {
                if (due.Count >= limit)
                {
                    return due;
                }

                if (isResident(ask.Uid) || !presence.HasLink(ask.Uid) || seconds - LastActivity(data, ask) < GiveWait
                    || AccountStore.ByUid(data, ask.Uid) is not { } asker)
                {
                    continue;
                }

                // Those around give first; the others too once they are done, from what they hold.
                var giver = ClanStore.Members(data, clan)
                    .Where(member => isResident(member.Uid))
                    .OrderByDescending(member => isAround(member.Uid, now))
                    .FirstOrDefault(member => MayGive(data, member, ask, settings, seconds));
                if (giver is not null)
                {
                    due.Add((new Player(giver.Uid, giver.Hid, giver.Name), WireTree.Of(new DonateCardsRequest(1, ask.MsgId, asker.Hid))));
                }
            }
        }

        return due;
    }

    /// <summary>The requests residents make now: in a clan with a real player online, for cards he holds and they own the hero of.</summary>
    public List<(Player Asker, JsonObject Payload)> Asks(SqliteTransaction data, DateTimeOffset now, int limit)
    {
        var due = new List<(Player, JsonObject)>();
        var seconds = now.ToUnixTimeSeconds();
        foreach (var clan in ClanStore.ResidentClans(data))
        {
            if (due.Count >= limit)
            {
                break;
            }

            var members = ClanStore.Members(data, clan);
            var players = members.Where(member => !isResident(member.Uid) && presence.HasLink(member.Uid)).ToList();
            if (players.Count == 0 || LastResidentAsk(data, clan, members) > seconds - AskGap)
            {
                continue;
            }

            var holdings = players.Select(player => ProfileStore.Load(data, player.Uid)).Where(profile => profile is not null).ToList();
            foreach (var resident in members.Where(member => isResident(member.Uid) && isAround(member.Uid, now)))
            {
                if (Wanted(ProfileStore.Load(data, resident.Uid), holdings!) is not { } card || !Cooled(data, resident, seconds))
                {
                    continue;
                }

                due.Add((new Player(resident.Uid, resident.Hid, resident.Name), WireTree.Of(new ClanMessageRequest(DonationEvents.RequestKind, heroID: card.Hero, type: card.Type))));
                break;
            }
        }

        return due;
    }

    // A basic card of one of the resident's heroes that some real player online holds.
    private static (int Hero, int Type)? Wanted(ProfileState? own, List<ProfileState?> holdings)
    {
        foreach (var hero in own?.Heroes ?? [])
        {
            foreach (var type in new[] { ProfileCards.Ab1, ProfileCards.Ab2 })
            {
                if (holdings.Exists(profile => profile?.Heroes.Find(h => h.HeroId == hero.HeroId)?.Card(type).Cards > 0))
                {
                    return (hero.HeroId, type);
                }
            }
        }

        return null;
    }

    private bool Cooled(SqliteTransaction data, StoredMember resident, long now) =>
        DonationStore.Ask(data, DonationStore.Player(data, resident.Uid, now).Request) is not { } last || last.Created + config().DurationSeconds <= now;

    private static bool MayGive(SqliteTransaction data, StoredMember member, DonationAsk ask, DonationConfig settings, long now)
    {
        var profile = ProfileStore.Load(data, member.Uid);
        var owned = profile?.Heroes.Find(hero => hero.HeroId == ask.Hero)?.Card(ask.CardType).Cards ?? 0;
        var player = DonationStore.Player(data, member.Uid, now);
        return profile is not null && DonationLimits.Check(
            settings.At(profile.Arena), false, ask.CardType, player.DailyBasic, player.DailySpecial,
            DonationStore.GivenBy(data, ask.MsgId, member.Uid), ask.Received, ask.Total, owned) == DonationRefusal.None;
    }

    private static long LastActivity(SqliteTransaction data, DonationAsk ask) =>
        Math.Max(ask.Created, data.Scalar("SELECT MAX(at) FROM donations WHERE msg_id = $id", ("$id", ask.MsgId)) is long at ? at : 0);

    private long LastResidentAsk(SqliteTransaction data, string clan, List<StoredMember> members)
    {
        var residents = members.Where(member => isResident(member.Uid)).Select(member => member.Uid).ToHashSet();
        using var command = data.Command("SELECT uid, created FROM donation_requests WHERE clan = $clan ORDER BY created DESC LIMIT 20", ("$clan", clan));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (residents.Contains(reader.GetString(0)))
            {
                return reader.GetInt64(1);
            }
        }

        return 0;
    }
}
