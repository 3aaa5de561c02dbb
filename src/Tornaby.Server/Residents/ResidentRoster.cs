using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.GameData;
using Tornaby.Wire;

namespace Tornaby.Server.Residents;

/// <summary>
/// The server's resident players and their clans, the same on every server for the same game data: names in
/// Latin and Persian script, trophies spread over the arenas, decks from the heroes their arena has opened, and
/// a dozen clans of mixed doors with room for newcomers. Other features (league, leaderboards) read it to give the
/// residents their entries.
/// </summary>
public sealed class ResidentRoster
{
    public const int Seed = 7_341;

    private static readonly string[] LatinNames =
    [
        "Arash", "Sima", "Kaveh", "Nilou", "Dariush", "Roya", "Babak", "Mina", "Omid", "Parisa", "Farhad", "Leila",
        "Kian", "Shirin", "Bahram", "Yasmin", "Navid", "Taraneh", "Ramin", "Golnar", "Sohrab", "Azadeh", "Payam", "Nasrin",
        "Milad", "Hasti", "Pouya", "Ziba", "Keyvan", "Ladan", "Shahab", "Elnaz", "Saman", "Maral", "Behzad", "Tina",
        "Reza", "Sara", "Ali", "Nika", "Amir", "Dena", "Hamid", "Bita", "Vahid", "Raha", "Jamshid", "Soraya", "Kamran", "Pegah",
    ];

    private static readonly string[] PersianNames =
    [
        "آرش", "سیما", "کاوه", "نیلو", "داریوش", "رویا", "بابک", "مینا", "امید", "پریسا", "فرهاد", "لیلا",
        "کیان", "شیرین", "بهرام", "یاسمن", "نوید", "ترانه", "رامین", "گلنار", "سهراب", "آزاده", "پیام", "نسرین",
        "میلاد", "هستی", "پویا", "زیبا", "کیوان", "لادن", "شهاب", "الناز", "سامان", "مارال", "بهزاد", "تینا",
        "رضا", "سارا", "علی", "نیکا", "امیر", "دنا", "حمید", "بیتا", "وحید", "رها", "جمشید", "ثریا", "کامران", "پگاه",
    ];

    // Name, description, location, door and required trophies of each seeded clan.
    private static readonly (string Name, string Description, string Location, ClanJoinType Door, int MinTrophy)[] Clans =
    [
        ("Harbour Lights", "Friendly crew, all welcome. Say hi in chat!", "INT", ClanJoinType.Open, 0),
        ("فانوس بندر", "همه خوش آمدید؛ هر روز بازی می‌کنیم.", "IR", ClanJoinType.Open, 0),
        ("Dusk Raiders", "Active every evening. Ask and we let you in.", "INT", ClanJoinType.Request, 0),
        ("ناخدایان", "برای پیوستن درخواست بده.", "IR", ClanJoinType.Request, 200),
        ("Salt & Steel", "Fighting for the top of the harbour.", "US", ClanJoinType.Open, 400),
        ("Gull Squadron", "Casual, kind, and loud.", "GB", ClanJoinType.Open, 0),
        ("موج سواران", "کلن فعال و مهربان", "IR", ClanJoinType.Open, 0),
        ("Lantern Keepers", "Request to join, we answer fast.", "DE", ClanJoinType.Request, 0),
        ("Old Pier", "Full of old friends: closed for now.", "INT", ClanJoinType.Close, 0),
        ("Tide Turners", "Win together, learn together.", "FR", ClanJoinType.Open, 200),
        ("شب‌تابان", "بازیکنان شب؛ درخواست بده.", "IR", ClanJoinType.Request, 0),
        ("Anchor Down", "New players welcome.", "INT", ClanJoinType.Open, 0),
    ];

    private static readonly int[] Sizes = [9, 8, 8, 7, 9, 8, 9, 8, 10, 8, 7, 9];

    public ResidentRoster(GameDataCatalogue gameData)
    {
        var arenas = gameData.Tree("ArenaInfo")?["arenas"] as JsonArray ?? [];
        var random = new Random(Seed);
        var clans = new List<ResidentClan>();
        var residents = new List<Resident>();
        for (var c = 0; c < Clans.Length; c++)
        {
            var (name, description, location, door, min) = Clans[c];
            clans.Add(new ResidentClan(c, name, description, c % ClanRules.BadgeCount, location, door, min, Sizes[c]));
            for (var m = 0; m < Sizes[c]; m++)
            {
                var key = residents.Count;
                var persian = (c + m) % 2 == 1;
                var first = persian ? PersianNames[key % PersianNames.Length] : LatinNames[key % LatinNames.Length];
                var trophy = min + random.Next(0, 1800);
                residents.Add(new Resident(key, first, trophy, 120 + random.Next(0, 6000), Deck(arenas, trophy, random), c,
                    m == 0 ? ClanRole.Leader : m == 1 ? ClanRole.Coleader : m < 4 ? ClanRole.Elder : ClanRole.Member)
                {
                    Hours = Hours(random),
                });
            }

            KeepSomeoneIn(residents, residents.Count - Sizes[c]);
        }

        ClanList = clans;
        People = residents;
    }

    public IReadOnlyList<ResidentClan> ClanList { get; }

    /// <summary>Every resident, in roster order.</summary>
    public IReadOnlyList<Resident> People { get; }

    // Three heroes of those the resident's arena and the ones before it opened.
    private static int[] Deck(JsonArray arenas, int trophy, Random random)
    {
        var open = new List<int>();
        foreach (var arena in arenas.OfType<JsonObject>())
        {
            if ((arena["minTrophy"]?.GetValue<int>() ?? 0) > trophy)
            {
                break;
            }

            open.AddRange((arena["heroes"] as JsonArray ?? []).Select(hero => hero!.GetValue<int>()));
        }

        if (open.Count < 3)
        {
            return [0, 1, 2];
        }

        return [.. open.Distinct().OrderBy(_ => random.Next()).Take(3)];
    }

    // A clan is never deserted: an hour none of its members has is given to one of them, in turn, so a player who
    // joins at any hour meets somebody.
    private static void KeepSomeoneIn(List<Resident> residents, int first)
    {
        var members = residents.Count - first;
        for (var hour = 0; hour < 24; hour++)
        {
            var covered = false;
            for (var m = first; m < residents.Count && !covered; m++)
            {
                covered = residents[m].Hours.Contains(hour);
            }

            if (!covered)
            {
                var chosen = first + (hour % members);
                residents[chosen] = residents[chosen] with { Hours = [.. residents[chosen].Hours.Append(hour).Order()] };
            }
        }
    }

    // A resident is around in one or two stretches of the day, from two to seven hours each.
    private static int[] Hours(Random random)
    {
        var hours = new SortedSet<int>();
        for (var stretch = 0; stretch < 1 + random.Next(2); stretch++)
        {
            var start = random.Next(24);
            for (var h = 0; h < 2 + random.Next(6); h++)
            {
                hours.Add((start + h) % 24);
            }
        }

        return [.. hours];
    }
}
