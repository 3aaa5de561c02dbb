namespace Tornaby.Dev.Soak;

/// <summary>What a soak counted, and the first problems it met, each with its battle.</summary>
public sealed record SoakResult(int Battles, int Turns, int Desyncs, int Errors, int Rejoins, double Seconds, IReadOnlyList<string> Problems)
{
    public double BattlesPerSecond => Seconds > 0 ? Battles / Seconds : 0;

    /// <summary>The abilities used, as hero id and ability.</summary>
    public IReadOnlySet<(int Hero, int Ability)> Abilities { get; init; } = new HashSet<(int, int)>();

    /// <summary>The effect kinds that occurred.</summary>
    public IReadOnlySet<int> Effects { get; init; } = new HashSet<int>();

    /// <summary>Battles and wins of each hero id, counted once per side it fought on.</summary>
    public IReadOnlyDictionary<int, (int Battles, int Wins)> Heroes { get; init; } = new Dictionary<int, (int, int)>();

    /// <summary>Battles that ended by a side losing all three heroes, rather than at the turn limit.</summary>
    public int KillEnds { get; init; }

    /// <summary>Battles played in friendly rooms, at the friendly levels.</summary>
    public int Friendly { get; init; }
}
