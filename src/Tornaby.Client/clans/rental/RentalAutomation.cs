namespace Tornaby.Client.Clans.Rental;

/// <summary>What the pilot reads of hero rental.</summary>
public static class RentalAutomation
{
    /// <summary>Advertisements in the own clan's rent list.</summary>
    public static int Adverts() => PlayerProfile.myClanInfo?.rentHeroList?.Count ?? 0;

    public static int Advertised() => PlayerProfile.rentAdvertisedHeroes?.Count ?? 0;

    /// <summary>The borrowed hero's id, or -1.</summary>
    public static int Borrowed() => PlayerProfile.borrowedHero?.hero.heroId ?? -1;

    public static int QuestProgress() => PlayerProfile.borrowedHero?.quest?.progression ?? -1;

    public static bool BorrowClaimed() => PlayerProfile.borrowedHero?.isRewardclaimed ?? false;

    /// <summary>The lent-out hero's state: -1 none, 0 on offer, 1 lent out.</summary>
    public static int Lent() => PlayerProfile.rentedHero is { } rented ? (int)rented.rentState : -1;

    public static bool RentClaimed() => PlayerProfile.rentedHero?.isRewardclaimed ?? false;

    /// <summary>The node name of the first advertisement the list shows, or "".</summary>
    public static string FirstAdvert() =>
        PlayerProfile.myClanInfo?.rentHeroList?.OrderByDescending(advert => RentalModel.UpgradeValue(advert.hero)).FirstOrDefault() is { } first
            ? "RentAdvert " + (GameData.UnitName)first.hero.heroId
            : "";
}
