namespace Tornaby.Server.Pages.Stats;

/// <summary>One finished online battle as the statistics count it: the result, the kills by size, the heroes played.</summary>
public sealed record BattleOutcome(bool Won, int Kills, int DoubleKills, int TripleKills, IReadOnlyList<int> Heroes);
