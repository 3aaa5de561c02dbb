using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Rental;

/// <summary>
/// Hero rental's requests. Every one is answered: the server prices, charges and pays, and the device applies
/// what the answer says (the gold the owner was paid, the Rent chest's cards), so a refused request changes nothing.
/// </summary>
public static class RentalRequests
{
    public static void FetchMyClanRentList(IServerLink? link) =>
        link?.Emit(Events.FetchClanRentList, JSONObject.CreateObject(), answer => ServerLink.Post(() =>
        {
            if (answer.GetBool("ok"))
            {
                PlayerProfile.UpdateClanRentList(answer.GetField("rentList"));
            }
        }));

    public static void AddToClanRentList(IServerLink? link, IReadOnlyList<UnitName> heroes, Action<JSONObject> onResponse) =>
        Send(link, Events.AddToRentList, WirePayload.Of(new AddToRentListRequest([.. heroes.Select(hero => (int)hero)])), onResponse);

    public static void BorrowAHero(IServerLink? link, string hid, int heroId, Action<JSONObject> onResponse) =>
        Send(link, Events.BorrowAHero, WirePayload.Of(new BorrowAHeroRequest(hid, heroId)), onResponse);

    public static void CancelForRentHero(IServerLink? link, Action<JSONObject> onResponse) =>
        Send(link, Events.CancelRent, JSONObject.CreateObject(), onResponse);

    /// <summary>The owner's gold: credited when the server says it paid, as much as it paid.</summary>
    public static void ClaimRentReward(IServerLink? link, Action<bool> done) =>
        Send(link, Events.ClaimRentReward, JSONObject.CreateObject(), answer =>
        {
            if (answer.GetBool("ok"))
            {
                PlayerProfile.ClaimRentReward(answer.GetInt("gold"));
            }

            done(answer.GetBool("ok"));
        });

    /// <summary>The Rent chest: the answer's handling first, then the card-pick page with the server's cards.</summary>
    public static void ClaimBorrowReward(IServerLink? link, Action<JSONObject> onResponse) =>
        Send(link, Events.ClaimBorrowReward, JSONObject.CreateObject(), answer =>
        {
            onResponse(answer);
            if (answer.GetBool("ok") && answer.GetField("chestcards") is { IsObject: true } cards && ChestOpening.Open(ChestType.Rent, ChestGroups.Rent, 0))
            {
                World.FindFirst<CardsCollectManager>(includeInactive: true)?.CardsRecived(cards);
            }
        });

    // A link gone leaves the caller's button as it was; it answers nothing.
    private static void Send(IServerLink? link, string name, JSONObject payload, Action<JSONObject> onResponse) =>
        link?.Emit(name, payload, answer => ServerLink.Post(() => onResponse(answer)));
}
