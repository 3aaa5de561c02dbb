namespace Tornaby.Wire;

public static partial class Events
{
    /// <summary>The own clan's rent list: every member's advertised heroes.</summary>
    public const string FetchClanRentList = "fetchClanRentList";

    /// <summary>The player advertises one to three of his heroes to his clan.</summary>
    public const string AddToRentList = "addToRentList";

    /// <summary>The player borrows a clan mate's advertised hero.</summary>
    public const string BorrowAHero = "borrowAHero";

    /// <summary>The player withdraws his advertised heroes.</summary>
    public const string CancelRent = "cancelRent";

    /// <summary>The owner takes the gold of his lent hero.</summary>
    public const string ClaimRentReward = "claimRentReward";

    /// <summary>The borrower takes the Rent chest of his borrowed hero's quest.</summary>
    public const string ClaimBorrowReward = "claimBorrowReward";
}
