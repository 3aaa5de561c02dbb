namespace Tornaby.Server.Link;

/// <summary>
/// The game's clock as one request sees it: stopped at its first reading, so every rule of the request, and the
/// reads after its commit, count from one moment.
/// </summary>
internal sealed class RequestMoment(TimeProvider clock) : TimeProvider
{
    private DateTimeOffset? moment;

    public override DateTimeOffset GetUtcNow() => moment ??= clock.GetUtcNow();

    public override TimeZoneInfo LocalTimeZone => clock.LocalTimeZone;
}
