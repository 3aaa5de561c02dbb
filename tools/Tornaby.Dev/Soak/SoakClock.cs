namespace Tornaby.Dev.Soak;

/// <summary>The room's clock, moved frame by frame with the devices'.</summary>
internal sealed class SoakClock : TimeProvider
{
    private DateTimeOffset now = new(2027, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(double seconds) => now = now.AddSeconds(seconds);
}
