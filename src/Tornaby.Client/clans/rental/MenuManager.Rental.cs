/*
 * Connects the menu to hero rental in both directions. Requests pass the menu's Link to
 * RentalRequests, and all but the list fetch take a callback. Pushes come the other way:
 * ListenForRental registers two handlers, which hand their work through PostToMenu to
 * PlayerProfile, and RentalModel then changes the clan's list.
 */
using Tornaby.Client.Clans.Rental;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>Hero rental's requests and the two rent list pushes of the main menu; the work is <see cref="RentalRequests"/>'.</summary>
public sealed partial class MenuManager
{
    public void FetchMyClanRentList() => RentalRequests.FetchMyClanRentList(Link);

    public void AddToClanRentList(IReadOnlyList<UnitName> heroes, Action<JSONObject> onResponse) => RentalRequests.AddToClanRentList(Link, heroes, onResponse);

    public void BorrowAHero(string hid, int heroId, Action<JSONObject> onResponse) => RentalRequests.BorrowAHero(Link, hid, heroId, onResponse);

    public void CancelForRentHero(Action<JSONObject> onResponse) => RentalRequests.CancelForRentHero(Link, onResponse);

    public void ClaimRentReward(Action<bool> done) => RentalRequests.ClaimRentReward(Link, done);

    public void ClaimBorrowReward(Action<JSONObject> onResponse) => RentalRequests.ClaimBorrowReward(Link, onResponse);

    private void ListenForRental()
    {
        Listen(Pushes.NewAddToHeroRentList, AddToHeroRentList);
        Listen(Pushes.RemoveFromHeroRentList, RemoveFromHeroRentList);
    }

    /// <summary>
    /// A push without data becomes an empty object, in which the model finds no rentAdHero and so
    /// changes nothing.
    /// </summary>
    private void AddToHeroRentList(JSONObject? data) => PostToMenu(() => PlayerProfile.AddToClanHeroRentList(data ?? JSONObject.CreateObject()));

    /// <summary>
    /// One push clears all of an owner's advertisements, since the model matches on the owner id
    /// alone.
    /// </summary>
    private void RemoveFromHeroRentList(JSONObject? data) => PostToMenu(() => PlayerProfile.RemoveFromClanRentList(WirePayload.Read<AdvertsGone>(data).OwnerHid ?? ""));
}
