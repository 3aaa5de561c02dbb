namespace Tornaby.Engine.Core;

/// <summary>A wall clock that moves only when told: tests skip days with it, the pilot steps it with frames.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset now = start;

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan delta) => now += delta;

    public void Set(DateTimeOffset value) => now = value;
}
