namespace Tornaby.Engine.Maths;

/// <summary>
/// Randomness for looks and choices that no peer needs to agree on. Never feeds a battle.
/// Tests replace <see cref="Source"/> to make choices repeatable.
/// </summary>
public static class CosmeticRandom
{
    public static Random Source { get; set; } = Random.Shared;

    /// <summary>0 to 1, both included.</summary>
    public static float Value => (float)(Source.Next(0, 1 << 24) / (double)((1 << 24) - 1));

    /// <summary>Lower bound included, upper bound excluded; an empty range gives the lower bound.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>Both bounds included.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value);
}
