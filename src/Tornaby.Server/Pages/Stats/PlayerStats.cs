namespace Tornaby.Server.Pages.Stats;

/// <summary>
/// A player's counted battles: wins, the best and the running win streak, kills, kills of the day and the week with
/// the best of each, and plays per hero.
/// </summary>
public sealed record PlayerStats
{
    public const double DaySeconds = 86400;

    /// <summary>The day (from the clock's start) and the week (from Monday) whose kills <see cref="DayKills"/> and <see cref="WeekKills"/> count.</summary>
    public long Day { get; init; }

    public int DayKills { get; init; }

    public int MaxDayKills { get; init; }

    public long Week { get; init; }

    public int WeekKills { get; init; }

    public int MaxWeekKills { get; init; }

    public int Wins { get; init; }

    public int Streak { get; init; }

    public int MaxStreak { get; init; }

    public int Kills { get; init; }

    public int DoubleKills { get; init; }

    public int TripleKills { get; init; }

    public Dictionary<int, int> HeroPlays { get; init; } = [];

    public PlayerStats Add(BattleOutcome battle)
    {
        var plays = new Dictionary<int, int>(HeroPlays);
        foreach (var hero in battle.Heroes)
        {
            plays[hero] = plays.GetValueOrDefault(hero) + 1;
        }

        var streak = battle.Won ? Streak + 1 : 0;
        var (day, week) = (DayOf(battle.At), WeekOf(battle.At));
        var dayKills = (day == Day ? DayKills : 0) + battle.Kills;
        var weekKills = (week == Week ? WeekKills : 0) + battle.Kills;
        return this with
        {
            Day = day,
            DayKills = dayKills,
            MaxDayKills = Math.Max(MaxDayKills, dayKills),
            Week = week,
            WeekKills = weekKills,
            MaxWeekKills = Math.Max(MaxWeekKills, weekKills),
            Wins = Wins + (battle.Won ? 1 : 0),
            Streak = streak,
            MaxStreak = Math.Max(MaxStreak, streak),
            Kills = Kills + battle.Kills,
            DoubleKills = DoubleKills + battle.DoubleKills,
            TripleKills = TripleKills + battle.TripleKills,
            HeroPlays = plays,
        };
    }

    /// <summary>The kills of the day that <paramref name="now"/> falls in: none once that day has no battle.</summary>
    public int KillsOfDay(double now) => DayOf(now) == Day ? DayKills : 0;

    public int KillsOfWeek(double now) => WeekOf(now) == Week ? WeekKills : 0;

    public static long DayOf(double seconds) => (long)Math.Floor(seconds / DaySeconds);

    // The clock's first day was a Thursday: three days on, the weeks begin on Mondays.
    public static long WeekOf(double seconds) => (long)Math.Floor((DayOf(seconds) + 3) / 7.0);

    /// <summary>The most played heroes, most first; equal counts by hero number.</summary>
    public List<int> Favourites(int count) =>
        [.. HeroPlays.OrderByDescending(pair => pair.Value).ThenBy(pair => pair.Key).Take(count).Select(pair => pair.Key)];
}
