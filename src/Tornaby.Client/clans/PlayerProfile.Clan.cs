using Tornaby.Client.GameData;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The clan's share of the player state: the own clan, hero rental and donations.</summary>
public static partial class PlayerProfile
{
    public static ClanInfo? myClanInfo;
    public static string warID = "";
    public static List<RentedHero>? rentAdvertisedHeroes;
    public static RentedHero? rentedHero;
    public static BorrowedHero? borrowedHero;
    public static LastBorrowedHero? lastBorrowedHero;
    public static DonationInfo? donationInfo;

    public static event Action? OnMyClanInfoRemoved;

    public static event Action<int>? OnRentedHeroUpdated;

    public static event Action<int>? OnBorrowedHeroAddedOrRemoved;

    public static event Action<int>? OnBorrowedHeroUpdated;

    /// <summary>Drops the player's clan: its record, the rental adverts, a hero only on offer.</summary>
    public static void RemoveClan()
    {
        myClanInfo = null;
        if (rentAdvertisedHeroes is not null)
        {
            rentAdvertisedHeroes = null;
            OnRentedHeroUpdated?.Invoke(-1);
        }

        if (rentedHero is { rentState: RentState.ForRent })
        {
            ClearRentedHero();
        }

        OnMyClanInfoRemoved?.Invoke();
    }

    /// <summary>The player's own hero is no longer on offer or lent.</summary>
    public static void ClearRentedHero()
    {
        var id = rentedHero?.hero.heroId ?? -1;
        rentedHero = null;
        OnRentedHeroUpdated?.Invoke(id);
    }

    public static void SetDonationInfo(JSONObject? data) => donationInfo = data is null ? null : DonationInfo.FromJson(data);

    /// <summary>The borrowed hero was taken or given back.</summary>
    public static void SetBorrowedHero(BorrowedHero? hero)
    {
        var id = (hero ?? borrowedHero)?.hero.heroId ?? -1;
        var added = borrowedHero is null != (hero is null);
        borrowedHero = hero;
        if (added)
        {
            OnBorrowedHeroAddedOrRemoved?.Invoke(id);
        }
        else
        {
            OnBorrowedHeroUpdated?.Invoke(id);
        }
    }
}
