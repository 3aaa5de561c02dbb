namespace Tornaby.Client.Core;

/// <summary>The clan rental activity tiers: a borrow count up to each threshold shows that tier's colour.</summary>
public sealed class RentStatConfig
{
    public List<int> Thresholds { get; } = [14, 29];

    public List<Engine.Rendering.Color> Colors { get; } = [new(1f, 0f, 0f, 1f), new(1f, 1f, 0f, 1f), new(0f, 1f, 0f, 1f)];

    /// <summary>The bar's fill: the count over (second threshold + 1), within 0..1.</summary>
    public float Progress(int count) => Math.Clamp(count / (Thresholds[1] + 1f), 0f, 1f);
}
