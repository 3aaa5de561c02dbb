namespace Tornaby.Server.Profile;

/// <summary>
/// A chest in a slot. <see cref="Seconds"/> is its whole unlock time; while it unlocks, the unlock started at
/// <see cref="StartedAt"/> (seconds on the server's clock), so what is left follows from the clock.
/// </summary>
public sealed record StoredChest(int Slot, int Type, int State, int Arena, double Seconds, double StartedAt = 0, float BoostRate = 0)
{
    public const int Locked = 0;
    public const int Unlocking = 1;
    public const int Open = 2;
    public const int Queued = 3;
}
