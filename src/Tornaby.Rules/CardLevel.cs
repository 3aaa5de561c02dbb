namespace Tornaby.Rules;

/// <summary>One card of a hero as an upgrade sees it: its level, the cards held and the next step's cost.</summary>
public readonly record struct CardLevel(int Level, int Held, UpgradeCost Next);
