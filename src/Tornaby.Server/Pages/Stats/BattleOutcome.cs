namespace Tornaby.Server.Pages.Stats;

/// <summary>
/// One finished online battle as the statistics count it: the result, the kills by size, the heroes played, and the
/// moment it ended on the game's clock (seconds), which places its kills in a day and a week.
/// </summary>
public sealed record BattleOutcome(bool Won, int Kills, int DoubleKills, int TripleKills, IReadOnlyList<int> Heroes, double At = 0);
