using System.Globalization;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// The league's residents: the server's resident players first, under their own names and ids, so that a tap on
/// their row opens a real profile; where the board wants more entries than there are resident players, a seeded
/// crowd of names in Latin and Persian letters fills it, rows without an account (an empty id). Paces come from a
/// seed, so every start of the server meets the same faces, each earning at its own rate.
/// </summary>
public sealed class SeededResidents(LeagueDesign design) : ILeagueResidents
{
    private static readonly string[] Latin = ["Arash", "Bahar", "Dara", "Elham", "Farid", "Golnar", "Hamid", "Iran", "Jaleh", "Kian", "Laleh", "Mani", "Nasim", "Omid", "Parisa", "Reza", "Sahar", "Taha", "Vida", "Yasna", "Ziba"];
    private static readonly string[] Persian = ["آرش", "بهار", "دارا", "الهام", "فرید", "گلنار", "حمید", "ایران", "ژاله", "کیان", "لاله", "مانی", "نسیم", "امید", "پریسا", "رضا", "سحر", "طاها", "ویدا", "یسنا", "زیبا"];

    private readonly Lock gate = new();
    private (string Season, int Accounts, IReadOnlyList<LeagueResident> Crowd)? kept;

    public IReadOnlyList<LeagueResident> Of(SqliteTransaction data, LeagueSeason season)
    {
        var accounts = Accounts(data);
        lock (gate)
        {
            if (kept is { } known && known.Season == season.Id && known.Accounts == accounts.Count)
            {
                return known.Crowd;
            }

            // Seeded by the season, so each season ranks the crowd anew.
            var random = new Random(StableHash(season.Id));
            var (low, high) = design.ResidentPace;
            var crowd = new List<LeagueResident>(design.ResidentEntries);
            for (var i = 0; i < design.ResidentEntries; i++)
            {
                var names = random.Next(3) == 0 ? Persian : Latin;
                var name = names[random.Next(names.Length)] + (i % 7 == 0 ? "" : (10 + random.Next(90)).ToString(CultureInfo.InvariantCulture));
                var pace = low + ((high - low) * Math.Pow(random.NextDouble(), 2));
                var offset = random.NextDouble() * 6 * 3600;
                crowd.Add(i < accounts.Count
                    ? new LeagueResident(accounts[i].Hid, accounts[i].Name, pace, offset)
                    : new LeagueResident("", name, pace, offset));
            }

            kept = (season.Id, accounts.Count, crowd);
            return crowd;
        }
    }

    // The resident players' public ids and names, in roster order; none when the server runs without them.
    private static List<(string Hid, string Name)> Accounts(SqliteTransaction data)
    {
        using var command = data.Command("SELECT a.hid, a.name FROM residents r JOIN accounts a ON a.uid = r.uid ORDER BY r.key");
        using var reader = command.ExecuteReader();
        var accounts = new List<(string Hid, string Name)>();
        while (reader.Read())
        {
            accounts.Add((reader.GetString(0), reader.GetString(1)));
        }

        return accounts;
    }

    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text)
        {
            hash = unchecked((hash * 31) + c);
        }

        return hash;
    }
}
