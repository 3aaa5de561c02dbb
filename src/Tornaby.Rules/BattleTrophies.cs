namespace Tornaby.Rules;

/// <summary>Trophies a battle moves: a win adds the arena's win trophies; a loss takes its loss trophies, never below the arena's floor.</summary>
public static class BattleTrophies
{
    /// <summary>The change for a result (above 0 a win, 0 a draw, below 0 a loss); a loss never raises a count already under the floor.</summary>
    public static int Change(int trophies, int winStat, int winTrophies, int lossTrophies, int floor) => winStat switch
    {
        > 0 => winTrophies,
        < 0 => Math.Min(0, Math.Max(floor, trophies - lossTrophies) - trophies),
        _ => 0,
    };
}
