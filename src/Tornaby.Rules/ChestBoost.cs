namespace Tornaby.Rules;

/// <summary>
/// What a chest boost does to the chests in the slots when it starts. A chest whose clock has not started has its
/// whole time divided by the rate, rounded up. An unlocking chest's clock runs on from its start, so it loses what the
/// boost saves on its type's whole unlock time instead: its own time may already be boosted, and dividing that would
/// save less than the boost promises.
/// </summary>
public static class ChestBoost
{
    /// <summary>The seconds of a chest not yet unlocking, at the boost's rate.</summary>
    public static double Divided(double seconds, float rate) => Math.Ceiling(seconds / rate);

    /// <summary>The seconds of an unlocking chest of a type that takes <paramref name="fullSeconds"/> whole; never below 0.</summary>
    public static double Unlocking(double seconds, double fullSeconds, float rate)
    {
        var full = Math.Floor(fullSeconds);
        return Math.Max(0, seconds + Math.Ceiling(full / rate) - full);
    }
}
