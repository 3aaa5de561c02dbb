namespace Tornaby.Wire;

/// <summary>"createclan": the new clan's settings; the join type travels as its name.</summary>
public sealed record CreateClanRequest(
    int clanBadge,
    string clanDescription,
    string clanLocation,
    string clanName,
    string joinType,
    int minRequiredTrophy);
