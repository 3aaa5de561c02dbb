using System.Globalization;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// The league's residents until the server keeps resident accounts of its own: a fixed crowd whose names, in
/// Latin and Persian letters, and paces come from a seed, so that every start of the server and every season
/// meets the same faces, each earning at its own rate.
/// </summary>
public sealed class SeededResidents(LeagueDesign design) : ILeagueResidents
{
    private static readonly string[] Latin = ["Arash", "Bahar", "Dara", "Elham", "Farid", "Golnar", "Hamid", "Iran", "Jaleh", "Kian", "Laleh", "Mani", "Nasim", "Omid", "Parisa", "Reza", "Sahar", "Taha", "Vida", "Yasna", "Ziba"];
    private static readonly string[] Persian = ["آرش", "بهار", "دارا", "الهام", "فرید", "گلنار", "حمید", "ایران", "ژاله", "کیان", "لاله", "مانی", "نسیم", "امید", "پریسا", "رضا", "سحر", "طاها", "ویدا", "یسنا", "زیبا"];

    private readonly Lock gate = new();
    private (string Season, IReadOnlyList<LeagueResident> Crowd)? kept;

    public IReadOnlyList<LeagueResident> Of(LeagueSeason season)
    {
        lock (gate)
        {
            if (kept is { } known && known.Season == season.Id)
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
                crowd.Add(new LeagueResident("r" + i.ToString("D4", CultureInfo.InvariantCulture), name, pace, random.NextDouble() * 6 * 3600));
            }

            kept = (season.Id, crowd);
            return crowd;
        }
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
