namespace Tornaby.Server.EventLeague;

/// <summary>
/// A player's share of one league season: points, currency, matches, the entry arena and the currency of each day;
/// the shop items he took, whether its exclusive section is open, the boosts he bought, and in a competitive league
/// whether his board is open and how often he started it again.
/// </summary>
public sealed record StoredLeague(string Id, int EnterArena)
{
    public int Point { get; init; }

    public int Currency { get; init; }

    public int PlayedMatches { get; init; }

    public List<int> DailyCurrency { get; init; } = [];

    public bool PremiumUnlocked { get; init; }

    public List<StoredShopClaim> Collected { get; init; } = [];

    public List<StoredLeagueBoost> Boosts { get; init; } = [];

    /// <summary>A competitive league's board not yet opened by the player: his battles earn currency and no points.</summary>
    public bool LeaderboardLocked { get; init; }

    /// <summary>How often the player started a competitive board again.</summary>
    public int PrestigeCount { get; init; }
}

/// <summary>A shop item taken, by its list and index, with the hero picked for a random card.</summary>
public sealed record StoredShopClaim(int Index, bool IsPremium, int? HeroId);

/// <summary>
/// A bought boost: its kind (0 multiplier, 1 plus, 2 capacity), the event day and the moment it was bought, and the
/// amounts (by entry arena) and hours it was sold with, so a change of the game data later does not change what was
/// paid for.
/// </summary>
public sealed record StoredLeagueBoost(int Kind, int Day, double BoughtAt, int[] Amounts, int Hours)
{
    public int Amount(int arena) => Amounts.Length > 0 ? Amounts[Math.Clamp(arena, 0, Amounts.Length - 1)] : 0;
}
