using Tornaby.Client.GameData;

namespace Tornaby.Client.Battle.Bot;

/// <summary>One hero of a team with its card levels.</summary>
public readonly record struct BotHeroLevels(UnitName Hero, int Level, int Ab1, int Ab2, int Ab3);
