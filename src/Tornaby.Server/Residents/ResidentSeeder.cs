using Microsoft.Data.Sqlite;
using Tornaby.Server.Accounts;
using Tornaby.Server.Clans;
using Tornaby.Server.GameData;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Residents;

/// <summary>
/// Stores the roster once as real accounts, profiles, clans and members; a server that has them already only
/// reads back which account each resident is. Their account ids are random like anybody's and never leave the server.
/// </summary>
public static class ResidentSeeder
{
    /// <summary>The account of every resident, by roster key.</summary>
    public static Dictionary<int, string> Seed(SqliteTransaction data, ResidentRoster roster, GameDataCatalogue gameData, long now)
    {
        var known = Known(data);
        if (known.Count > 0)
        {
            return known;
        }

        var clanIds = new Dictionary<int, string>();
        foreach (var clan in roster.ClanList)
        {
            clanIds[clan.Index] = ClanStore.Insert(data, new StoredClan(
                "", "", clan.Name, clan.Description, clan.Badge, clan.Location, clan.JoinType, clan.MinTrophy,
                ClanConfig.From(gameData).MaxMembers, 0, 0, false, true, now)).Id;
        }

        foreach (var resident in roster.People)
        {
            // A resident with a Persian name stands on the Persian players' local board.
            var visit = new Visit("resident", resident.Name.Any(letter => letter is >= '\u0600' and <= '\u06ff') ? "fa" : "en", "0.0", now);
            var hid = AccountIds.NewHid();
            while (AccountStore.ByHid(data, hid) is not null)
            {
                hid = AccountIds.NewHid();
            }

            var uid = AccountIds.NewUid();
            AccountStore.Insert(data, new Account(uid, hid, AccountIds.NewUid(), resident.Name, -1, StarterProfile.Create().ToJsonString()), visit);
            var state = StarterState.Create(gameData, now) with
            {
                Trophy = resident.Trophy,
                MaxTrophy = resident.Trophy,
                Experience = resident.Experience,
                Deck = resident.Deck,
                Heroes = [.. resident.Deck.Concat(Enumerable.Range(0, StockedHeroes)).Distinct().Select(hero => Stocked(hero, resident.Key))],
            };
            ProfileStore.Save(data, uid, state);
            ClanStore.AddMember(data, uid, clanIds[resident.Clan], resident.Role, now + resident.Key);
            data.Execute("INSERT INTO residents (uid, key) VALUES ($uid, $key)", ("$uid", uid), ("$key", resident.Key));
            known[resident.Key] = uid;
        }

        foreach (var (index, id) in clanIds)
        {
            var trophy = roster.People.Where(r => r.Clan == index).Sum(r => r.Trophy) / 2;
            ClanStore.SetTrophy(data, id, trophy);
            data.Execute("UPDATE clans SET war_trophy = $war WHERE id = $id", ("$id", id), ("$war", (index * 37 % 11 * 40) + 20));
        }

        return known;
    }

    /// <summary>The first arena's heroes, which every resident holds cards of, to give to clan mates.</summary>
    public const int StockedHeroes = 5;

    // A stock of ability cards to give away, a few special ones among them, different for each resident.
    private static StoredHero Stocked(int hero, int key) => StoredHero.New(hero) with
    {
        Ab1 = new StoredCard(1, 4 + ((key + hero) % 5)),
        Ab2 = new StoredCard(1, 3 + ((key * 3 + hero) % 4)),
        Special = new StoredCard(1, (key + hero) % 3),
    };

    private static Dictionary<int, string> Known(SqliteTransaction data)
    {
        using var command = data.Command("SELECT key, uid FROM residents");
        using var reader = command.ExecuteReader();
        var known = new Dictionary<int, string>();
        while (reader.Read())
        {
            known[reader.GetInt32(0)] = reader.GetString(1);
        }

        return known;
    }
}
