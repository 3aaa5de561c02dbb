namespace Tornaby.Wire;

/// <summary>"previousWars": a page of a clan's ended wars, newest first.</summary>
public sealed record PreviousWarsRequest(string clanId, int skip, int take);
