namespace Tornaby.Server.Leaderboards;

/// <summary>One clan's standing: its trophies and members.</summary>
public sealed record ClanRow(string Id, string Name, int Badge, int Trophy, int Members, int MaxMembers);
