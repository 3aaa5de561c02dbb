namespace Tornaby.Rules;

/// <summary>A shop pack of gold: its gem price and the gold it gives.</summary>
public readonly record struct GoldPack(int Cost, int Reward);
