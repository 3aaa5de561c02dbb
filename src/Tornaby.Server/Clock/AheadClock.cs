namespace Tornaby.Server;

/// <summary>
/// The game's clock run a fixed time ahead of another, so that a player can reach the next day's gems, a
/// quest's refresh or a chest's end without waiting. Timers and stopwatches keep the inner clock's pace.
/// </summary>
public sealed class AheadClock(TimeProvider inner, TimeSpan ahead) : TimeProvider
{
    public TimeSpan Ahead { get; } = ahead;

    public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + Ahead;

    public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;

    public override long TimestampFrequency => inner.TimestampFrequency;

    public override long GetTimestamp() => inner.GetTimestamp();
}
