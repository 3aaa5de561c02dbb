namespace Tornaby.Server.EventLeague;

/// <summary>The board of a season as it stood at one moment: its id, and its rows by rank, best first.</summary>
public sealed class LeagueSnapshot(string season, int id, IReadOnlyList<LeagueRow> rows)
{
    private readonly Dictionary<string, int> byUid = Index(rows);

    public string Season { get; } = season;

    public int Id { get; } = id;

    public IReadOnlyList<LeagueRow> Rows { get; } = rows;

    /// <summary>The player's place in <see cref="Rows"/>, or -1 for one not on the board.</summary>
    public int IndexOf(string uid) => byUid.GetValueOrDefault(uid, -1);

    /// <summary>
    /// Ranks rows by points, best first; equal points share the better rank (1, 2, 2, 4) unless every row is
    /// to have its own. Among equal points players come before residents, then the earlier entry.
    /// </summary>
    public static List<LeagueRow> Rank(IEnumerable<LeagueRow> rows, bool preventEqualRanks)
    {
        var ordered = rows.OrderByDescending(row => row.Point).ThenBy(row => row.Uid is null).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            var shared = !preventEqualRanks && i > 0 && ordered[i - 1].Point == ordered[i].Point;
            ordered[i] = ordered[i] with { Rank = shared ? ordered[i - 1].Rank : i + 1 };
        }

        return ordered;
    }

    private static Dictionary<string, int> Index(IReadOnlyList<LeagueRow> rows)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Uid is { } uid)
            {
                index[uid] = i;
            }
        }

        return index;
    }
}
