namespace Tornaby.Server.TimedBoosts;

/// <summary>
/// A timed boost a player holds: of <see cref="Kind"/> (the client's boost type), multiplying by <see cref="Rate"/>
/// from <see cref="StartsAt"/> until <see cref="EndsAt"/>, seconds on the server's clock. One granted while another of
/// its kind runs waits for it, so its start is the other's end.
/// </summary>
public sealed record StoredTimedBoost(int Kind, float Rate, double StartsAt, double EndsAt)
{
    public bool IsActive(double now) => now >= StartsAt && now < EndsAt;
}
