namespace Tornaby.Server.Boost;

/// <summary>The boosted hero named for one game day (days counted from the epoch, UTC).</summary>
public sealed record StoredBoost(long Day, int HeroId);
