using Microsoft.Data.Sqlite;
using Tornaby.Server.Clans;
using Tornaby.Server.Residents;

namespace Tornaby.Server.ClanWars;

/// <summary>
/// The group a war is matched into: up to four other clans, the resident clans where they are stored, else the
/// roster's, each with results drawn once from the war's own seed and weighted by the clan's level (stronger clans
/// send more members and win more), and stored with the war. Resident members of the war's own clan fight by the
/// same draw.
/// </summary>
public sealed class WarRivals(ResidentRoster roster)
{
    public const int GroupSize = 5;

    public List<WarRival> Draw(SqliteTransaction data, StoredWar war, WarConfig config)
    {
        var random = new Random(Seed(war.Id));
        var stored = ClanStore.ResidentClans(data).Where(id => id != war.ClanId).Select(id => ClanStore.ById(data, id)).OfType<StoredClan>().ToList();
        var candidates = stored.Count > 0
            ? stored.Select(clan => (clan.Id, clan.Name, clan.Badge, clan.WarTrophy, Size: Math.Max(3, ClanStore.MemberCount(data, clan.Id)))).ToList()
            : [.. roster.ClanList.Select(clan => ("resident-" + clan.Index, clan.Name, clan.Badge, 0, Size: clan.Size))];
        var rivals = new List<WarRival>();
        while (rivals.Count < GroupSize - 1 && candidates.Count > 0)
        {
            var pick = candidates[random.Next(candidates.Count)];
            candidates.Remove(pick);
            var level = 1 + random.Next(3);
            var participants = Math.Clamp(2 + level + random.Next(3), 1, pick.Size);
            var (wins, hats) = (0, 0);
            for (var member = 0; member < participants; member++)
            {
                foreach (var battle in Battles(random, level, config.BattleDayBattles, "b"))
                {
                    wins += battle.Win == 1 ? 1 : 0;
                    hats += battle.Killed;
                }
            }

            rivals.Add(new WarRival
            {
                ClanId = pick.Item1,
                Name = pick.Name,
                Badge = pick.Badge,
                WarTrophy = pick.Item4,
                Level = level,
                Participants = participants,
                Wins = wins,
                Hats = hats,
            });
        }

        return rivals;
    }

    /// <summary>A resident's battles of one day: wins more likely and more kills the higher the level (1 to 3).</summary>
    public static List<WarBattle> Battles(Random random, int level, int count, string prefix)
    {
        var battles = new List<WarBattle>();
        for (var i = 0; i < count; i++)
        {
            var win = random.Next(6) < 2 + level ? 1 : 0;
            var killed = win == 1 ? 3 : Math.Min(3, random.Next(level + 2));
            battles.Add(new WarBattle($"{prefix}{i}", win, killed));
        }

        return battles;
    }

    /// <summary>A seed of the war's id, the same on every run.</summary>
    public static int Seed(string text)
    {
        var seed = 17;
        foreach (var c in text)
        {
            seed = unchecked((seed * 31) + c);
        }

        return seed;
    }
}
