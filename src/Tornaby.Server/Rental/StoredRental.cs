namespace Tornaby.Server.Rental;

/// <summary>
/// A player's share of hero rental as stored: the heroes he advertises to his clan, his hero lent out, the hero he
/// borrowed, the last hero he borrowed with its cool-down, and the cool-downs of his heroes that were lent. Moments are
/// seconds on the server's clock.
/// </summary>
public sealed record StoredRental
{
    /// <summary>Hero ids on offer to the clan, in the order advertised; empty when none.</summary>
    public List<int> Adverts { get; init; } = [];

    public double AdvertisedAt { get; init; }

    public StoredLoan? Lent { get; init; }

    public StoredBorrow? Borrowed { get; init; }

    public int LastBorrowedHero { get; init; } = -1;

    /// <summary>When the last borrowed hero may be borrowed again.</summary>
    public double LastBorrowedUntil { get; init; }

    /// <summary>When each hero that was lent may be advertised again, by hero id.</summary>
    public Dictionary<int, double> RentCooldowns { get; init; } = [];
}

/// <summary>A hero's card levels as lent, with its upgrade bar.</summary>
public sealed record RentLevels(int HeroId, int HeroLvl, int Ab1Lvl, int Ab2Lvl, int SpLvl, float Progression);

/// <summary>The owner's side of a loan: who took the hero, until when, and the owner's gold.</summary>
public sealed record StoredLoan(RentLevels Hero, string BorrowerName, double Start, double End, int Reward, bool Claimed);

/// <summary>The borrower's side of a loan: the hero at the levels lent, its quest and whether its chest was taken.</summary>
public sealed record StoredBorrow(
    string OwnerUid, string OwnerHid, string OwnerName, RentLevels Hero, double End, int QuestType, int Progress, int Steps, int Goal, bool Claimed, bool Weekend);
