namespace Tornaby.Wire;

/// <summary>"getclaninfo" and "joinclan": the clan, by its server id.</summary>
public sealed record ClanIdRequest(string clanID);
