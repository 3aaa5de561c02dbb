namespace Tornaby.Server.Profile;

/// <summary>A subscription bought: its kind, the moment it ends on the server's clock, and where and how it was paid.</summary>
public sealed record StoredSubscription(int Type, double EndsAt)
{
    /// <summary>The edition's lower-case store it was bought in; empty for one bought before this was kept.</summary>
    public string Store { get; init; } = "";

    /// <summary>Paid on the web checkout rather than in a store.</summary>
    public bool DirectBuy { get; init; }

    /// <summary>The order that paid its last period.</summary>
    public string Token { get; init; } = "";

    public int Cost { get; init; }

    public bool Runs(double now) => now < EndsAt;
}
