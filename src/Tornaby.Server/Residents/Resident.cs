using Tornaby.Wire;

namespace Tornaby.Server.Residents;

/// <summary>
/// One resident player of the roster: <see cref="Key"/> is his place in it, <see cref="Clan"/> the roster clan he
/// lives in. His stored account is made from this once and then lives like anybody's.
/// </summary>
public sealed record Resident(int Key, string Name, int Trophy, int Experience, int[] Deck, int Clan, ClanRole Role)
{
    /// <summary>Hours of the day (0 to 23, server time) he is around; a seeded spread, with somebody of each clan in at every hour.</summary>
    public required int[] Hours { get; init; }
}
