namespace Tornaby.Server;

/// <summary>The hero a trophy-road ability-card reward went to.</summary>
public sealed record RoadCardClaim(int Index, int HeroId);
