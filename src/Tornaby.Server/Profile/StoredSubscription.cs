namespace Tornaby.Server.Profile;

/// <summary>A subscription bought: its kind and the moment it ends on the server's clock.</summary>
public sealed record StoredSubscription(int Type, double EndsAt)
{
    public bool Runs(double now) => now < EndsAt;
}
