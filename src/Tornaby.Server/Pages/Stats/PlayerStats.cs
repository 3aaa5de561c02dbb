namespace Tornaby.Server.Pages.Stats;

/// <summary>A player's counted battles: wins, the best and the running win streak, kills, and plays per hero.</summary>
public sealed record PlayerStats
{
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
        return this with
        {
            Wins = Wins + (battle.Won ? 1 : 0),
            Streak = streak,
            MaxStreak = Math.Max(MaxStreak, streak),
            Kills = Kills + battle.Kills,
            DoubleKills = DoubleKills + battle.DoubleKills,
            TripleKills = TripleKills + battle.TripleKills,
            HeroPlays = plays,
        };
    }

    /// <summary>The most played heroes, most first; equal counts by hero number.</summary>
    public List<int> Favourites(int count) =>
        [.. HeroPlays.OrderByDescending(pair => pair.Value).ThenBy(pair => pair.Key).Take(count).Select(pair => pair.Key)];
}
