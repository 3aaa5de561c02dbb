using Tornaby.Wire;

namespace Tornaby.Server.Rental;

/// <summary>The loan records as the client reads them: advertisements, the owner's and the borrower's records.</summary>
public static class RentalDocuments
{
    public static RentHero Hero(RentLevels hero) => new(hero.HeroId, hero.HeroLvl, hero.Ab1Lvl, hero.Ab2Lvl, hero.SpLvl, hero.Progression);

    public static RentQuest Quest(int type, int progression, int steps, int goal) => new(type, progression, steps, goal);

    /// <summary>One advertisement of the clan's rent list, with its base price (the client multiplies it for a hero it lacks).</summary>
    public static RentAdvert Advert(string ownerHid, string ownerName, RentLevels hero, double elapsed, int baseCost) =>
        new(ownerHid, ownerName, Hero(hero), (int)Math.Max(0, elapsed), RentTerms.UsageSeconds, Quest(RentTerms.QuestType, 0, RentTerms.QuestSteps, RentTerms.QuestGoal), baseCost);

    /// <summary>An own hero on offer, as the advertised list carries it.</summary>
    public static OwnRent OnOffer(string ownerHid, string ownerName, RentLevels hero, int reward) => new(ownerHid, ownerName, Hero(hero), 0, 0, false, reward);

    /// <summary>The owner's record of a hero lent out, with the loan's time left.</summary>
    public static OwnRent Lent(string ownerHid, string ownerName, StoredLoan loan, double now) =>
        new(ownerHid, ownerName, Hero(loan.Hero), Left(loan.End, now), 1, loan.Claimed, loan.Reward) { BorrowedOwnerName = loan.BorrowerName };

    /// <summary>The borrower's record, with the use time left and the quest as far as it went.</summary>
    public static BorrowedRent Borrowed(StoredBorrow borrow, double now) =>
        new(borrow.OwnerHid, borrow.OwnerName, Hero(borrow.Hero), Left(borrow.End, now), Quest(borrow.QuestType, borrow.Progress, borrow.Steps, borrow.Goal), borrow.Claimed, borrow.Weekend);

    /// <summary>The hero as a battle's deck carries it.</summary>
    public static RentDeckHero DeckHero(RentLevels hero) => new(hero.HeroId, hero.HeroLvl, hero.Ab1Lvl, hero.Ab2Lvl, hero.SpLvl);

    public static int Left(double end, double now) => (int)Math.Max(0, Math.Ceiling(end - now));
}
