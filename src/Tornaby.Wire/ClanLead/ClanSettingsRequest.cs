namespace Tornaby.Wire;

/// <summary>The clan's settings as a co-leader or the leader sends them in a "Settings" clan message.</summary>
public sealed record ClanSettingsRequest(int clanBadge, string clanDescription, string clanLocation, string joinType, int minRequiredTrophy);
