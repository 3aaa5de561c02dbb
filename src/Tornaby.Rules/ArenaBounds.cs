namespace Tornaby.Rules;

/// <summary>The trophy counts of one arena: Min ≤ trophies &lt; Max.</summary>
public readonly record struct ArenaBounds(float Min, float Max);
