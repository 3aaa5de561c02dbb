namespace Tornaby.Wire;

/// <summary>A member's rank in a clan; travels as its name.</summary>
public enum ClanRole
{
    Member = 0,
    Elder = 1,
    Coleader = 2,
    Leader = 3,
}
