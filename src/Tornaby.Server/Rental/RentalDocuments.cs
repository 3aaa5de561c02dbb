using System.Text.Json.Nodes;

namespace Tornaby.Server.Rental;

/// <summary>The loan records as the client reads them: advertisements, the owner's and the borrower's records.</summary>
public static class RentalDocuments
{
    public static JsonObject Hero(RentLevels hero) => new()
    {
        ["heroId"] = hero.HeroId,
        ["heroLvl"] = hero.HeroLvl,
        ["ab1Lvl"] = hero.Ab1Lvl,
        ["ab2Lvl"] = hero.Ab2Lvl,
        ["spLvl"] = hero.SpLvl,
        ["progression"] = hero.Progression,
    };

    public static JsonObject Quest(int type, int progression, int steps, int goal) => new()
    {
        ["type"] = type,
        ["progression"] = progression,
        ["steps"] = steps,
        ["goal"] = goal,
    };

    /// <summary>One advertisement of the clan's rent list, with its base price (the client multiplies it for a hero it lacks).</summary>
    public static JsonObject Advert(string ownerHid, string ownerName, RentLevels hero, double elapsed, int baseCost) => new()
    {
        ["ownerHid"] = ownerHid,
        ["ownerName"] = ownerName,
        ["hero"] = Hero(hero),
        ["secondsElapsed"] = (int)Math.Max(0, elapsed),
        ["usageSeconds"] = RentTerms.UsageSeconds,
        ["quest"] = Quest(RentTerms.QuestType, 0, RentTerms.QuestSteps, RentTerms.QuestGoal),
        ["rentCost"] = baseCost,
    };

    /// <summary>An own hero on offer, as the advertised list carries it.</summary>
    public static JsonObject OnOffer(string ownerHid, string ownerName, RentLevels hero, int reward) => new()
    {
        ["ownerHid"] = ownerHid,
        ["ownerName"] = ownerName,
        ["hero"] = Hero(hero),
        ["secondsRemaining"] = 0,
        ["rentState"] = 0,
        ["isRewardclaimed"] = false,
        ["rentReward"] = reward,
    };

    /// <summary>The owner's record of a hero lent out, with the loan's time left.</summary>
    public static JsonObject Lent(string ownerHid, string ownerName, StoredLoan loan, double now) => new()
    {
        ["ownerHid"] = ownerHid,
        ["ownerName"] = ownerName,
        ["hero"] = Hero(loan.Hero),
        ["secondsRemaining"] = Left(loan.End, now),
        ["rentState"] = 1,
        ["isRewardclaimed"] = loan.Claimed,
        ["rentReward"] = loan.Reward,
        ["borrowedOwnerName"] = loan.BorrowerName,
    };

    /// <summary>The borrower's record, with the use time left and the quest as far as it went.</summary>
    public static JsonObject Borrowed(StoredBorrow borrow, double now) => new()
    {
        ["ownerHid"] = borrow.OwnerHid,
        ["ownerName"] = borrow.OwnerName,
        ["hero"] = Hero(borrow.Hero),
        ["secondsRemaining"] = Left(borrow.End, now),
        ["quest"] = Quest(borrow.QuestType, borrow.Progress, borrow.Steps, borrow.Goal),
        ["isRewardclaimed"] = borrow.Claimed,
        ["isInWeekend"] = borrow.Weekend,
    };

    /// <summary>The hero as a battle's deck carries it.</summary>
    public static JsonObject DeckHero(RentLevels hero) => new()
    {
        ["heroId"] = hero.HeroId,
        ["heroLvl"] = hero.HeroLvl,
        ["ab1Lvl"] = hero.Ab1Lvl,
        ["ab2Lvl"] = hero.Ab2Lvl,
        ["spLvl"] = hero.SpLvl,
    };

    public static int Left(double end, double now) => (int)Math.Max(0, Math.Ceiling(end - now));
}
