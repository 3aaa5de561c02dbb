using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Rental;
using Tornaby.Wire;

namespace Tornaby.Server.Residents;

/// <summary>
/// Residents lend and borrow heroes where a real player of their clan is online: one of them keeps a hero or two
/// advertised, and a real player's advertisement that has waited a while is borrowed by a resident who is around.
/// They go through the rent requests a player sends, so every price and check is the same; each borrow is tried once.
/// </summary>
public sealed class ResidentRental(Func<string, bool> isResident, Func<string, DateTimeOffset, bool> isAround, ClanPresence presence)
{
    /// <summary>Game seconds a real player's advertisement waits before a resident borrows it.</summary>
    public const double BorrowWait = 20;

    private readonly HashSet<string> tried = [];

    /// <summary>The rent requests residents make this round, at most <paramref name="limit"/>.</summary>
    public List<(Player Actor, string Name, JsonObject Payload)> Due(SqliteTransaction data, DateTimeOffset now, int limit)
    {
        var seconds = now.ToUnixTimeMilliseconds() / 1000.0;
        var due = new List<(Player, string, JsonObject)>();
        foreach (var clan in ClanStore.ResidentClans(data))
        {
            var members = ClanStore.Members(data, clan);
            if (!members.Exists(m => !isResident(m.Uid) && presence.HasLink(m.Uid)))
            {
                continue;
            }

            var around = members.Where(m => isResident(m.Uid) && isAround(m.Uid, now)).ToList();
            var rentals = members.ToDictionary(m => m.Uid, m => RentalStore.Load(data, m.Uid));
            if (!around.Exists(m => rentals[m.Uid].Adverts.Count > 0) && around.Find(m => rentals[m.Uid] is { Adverts.Count: 0, Lent: null }) is { } lender
                && ProfileStore.Load(data, lender.Uid) is { } profile)
            {
                var offered = profile.Deck.Where(id => rentals[lender.Uid].RentCooldowns.GetValueOrDefault(id) <= seconds).Take(2).ToArray();
                if (offered.Length > 0)
                {
                    due.Add((new Player(lender.Uid, lender.Hid, lender.Name), Events.AddToRentList, WireTree.Of(new AddToRentListRequest(offered))));
                }
            }

            foreach (var owner in members.Where(m => !isResident(m.Uid) && rentals[m.Uid].Adverts.Count > 0 && rentals[m.Uid].AdvertisedAt <= seconds - BorrowWait))
            {
                var advert = rentals[owner.Uid];
                var key = owner.Uid + ":" + advert.AdvertisedAt.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (around.Find(m => rentals[m.Uid].Borrowed is null || rentals[m.Uid].Borrowed!.End <= seconds) is { } borrower && tried.Add(key))
                {
                    due.Add((new Player(borrower.Uid, borrower.Hid, borrower.Name), Events.BorrowAHero, WireTree.Of(new BorrowAHeroRequest(owner.Hid, advert.Adverts[0]))));
                }
            }

            if (due.Count >= limit)
            {
                break;
            }
        }

        return due.Count > limit ? due[..limit] : due;
    }
}
