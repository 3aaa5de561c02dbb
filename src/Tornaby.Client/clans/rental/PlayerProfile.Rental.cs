/*
 * Gives the rest of the client one entry point to hero rental. Changes go to RentalModel, which
 * writes the loan state held on this class and then calls the Raise methods here, since an event
 * can be raised only inside the class that declares it. Listeners such as RentTimer then read the
 * state again.
 */
using Tornaby.Client.Clans.Rental;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>Hero rental's named operations on the player state; the work is <see cref="RentalModel"/>'s.</summary>
public static partial class PlayerProfile
{
    public static event Action? OnClanRentListUpdated;

    public static void UpdateClanRentList(JSONObject? rentList) => RentalModel.UpdateClanRentList(rentList);

    public static void AddToClanHeroRentList(JSONObject data) => RentalModel.AddToClanHeroRentList(data);

    public static void RemoveFromClanRentList(string hid) => RentalModel.RemoveFromClanRentList(hid);

    public static RentedHero? GetRentedHero() => rentedHero;

    public static BorrowedHero? GetBorrowedHero() => borrowedHero;

    public static LastBorrowedHero? GetLastBorrowedHero() => lastBorrowedHero;

    /// <summary>
    /// Null and an empty list both count as nothing advertised; clearing sets null.
    /// </summary>
    public static bool HasAdvertisedRentHero() => rentAdvertisedHeroes is { Count: > 0 };

    public static void SetAdvertisedHeroes(IEnumerable<UnitName> unitNames) => RentalModel.SetAdvertisedHeroes(unitNames);

    public static void ClearAvertisedHeroes() => RentalModel.ClearAdvertisedHeroes();

    /// <summary>
    /// A document that cannot be read as a record leaves the held loan as it was and raises no
    /// notice.
    /// </summary>
    public static void UpdateRentedHero(JSONObject data) => RentalModel.UpdateRentedHero(data);

    public static void CheckRentedHero() => RentalModel.CheckRentedHero();

    public static void ClaimRentReward(int paid) => RentalModel.ClaimRentReward(paid);

    public static void AddBorrowHero(RentAdHero rentAdHero, bool isInWeekend) => RentalModel.AddBorrowHero(rentAdHero, isInWeekend);

    public static void ClearborrowedHero() => RentalModel.ClearBorrowedHero();

    public static void CheckBorrowedHero() => RentalModel.CheckBorrowedHero();

    public static void ClaimBorrowReward() => RentalModel.ClaimBorrowReward();

    /// <summary>
    /// The owner's unclaimed reward counts as soon as the hero is lent out, the borrower's only
    /// once time is up or the goal is met: 3 of 5 with time left does not count.
    /// </summary>
    public static bool HasRentReward() => RentalModel.HasRentReward();

    public static int CalcRentReward(Hero hero) => RentalModel.RentReward(hero);

    public static int CalcBorrowCost(Hero hero) => RentalModel.BorrowCost(hero);

    public static Hero CastToHero(RentHero rentHero) => RentalModel.CastToHero(rentHero);

    public static bool IsAvalibleForRent(UnitName unitName) => RentalModel.IsAvalibleForRent(unitName);

    internal static void RaiseClanRentListUpdated() => OnClanRentListUpdated?.Invoke();

    /// <summary>
    /// The id is -1 when no single hero is meant, as after the advertised list changes.
    /// </summary>
    internal static void RaiseRentedHeroUpdated(int hero) => OnRentedHeroUpdated?.Invoke(hero);

    internal static void RaiseBorrowedHeroUpdated(int hero) => OnBorrowedHeroUpdated?.Invoke(hero);

    /// <summary>
    /// Of the two borrow notices RentTimer hears only this one, so a loan that starts or ends must
    /// raise it.
    /// </summary>
    internal static void RaiseBorrowedHeroAddedOrRemoved(int hero) => OnBorrowedHeroAddedOrRemoved?.Invoke(hero);
}
