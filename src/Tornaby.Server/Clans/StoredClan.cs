using Tornaby.Wire;

namespace Tornaby.Server.Clans;

/// <summary>
/// One clan as stored: <see cref="Id"/> is the id every request names, <see cref="Hid"/> the public one shown to
/// players; <see cref="Resident"/> marks a clan the server seeded.
/// </summary>
public sealed record StoredClan(
    string Id,
    string Hid,
    string Name,
    string Description,
    int Badge,
    string Location,
    ClanJoinType JoinType,
    int MinTrophy,
    int MaxMembers,
    int Trophy,
    int WarTrophy,
    bool WarActivation,
    bool Resident,
    long Created);
