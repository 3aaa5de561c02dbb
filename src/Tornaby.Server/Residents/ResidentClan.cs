using Tornaby.Wire;

namespace Tornaby.Server.Residents;

/// <summary>One clan of the roster, as it is seeded: its look, its door and how many residents live in it.</summary>
public sealed record ResidentClan(int Index, string Name, string Description, int Badge, string Location, ClanJoinType JoinType, int MinTrophy, int Size);
