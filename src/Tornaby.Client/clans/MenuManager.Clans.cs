/*
 * Sends the main menu's clan requests out over Link through the Clans object, and takes clan
 * pushes back in. ListenForClans ties each push to a handler here, and the handlers do their work
 * inside PostToMenu, not directly in the callback. Clan info and search results return to the same
 * Clans object that made the requests, while online status and trophies go straight to
 * PlayerProfile.
 */
using Tornaby.Client.Clans;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>The clan's requests and pushes in the main menu; the work is <see cref="ClanRequests"/>'.</summary>
public sealed partial class MenuManager
{
    public ClanRequests Clans { get; } = new();

    public void GetClanInfo(Action<ClanInfo, bool> clanInfoCallback, string clanID) => Clans.GetClanInfo(Link, clanInfoCallback, clanID);

    public void SearchClan(string searchParams, bool canPlayerJoin, string location, int minWarTrophy, int minMembers, int maxMembers, Action<ClanInfo[]> clanSearchResultCallback) =>
        Clans.SearchClan(Link, searchParams, canPlayerJoin, location, minWarTrophy, minMembers, maxMembers, clanSearchResultCallback);

    public void CreateClan(ClanInfo clanInfo) => Clans.CreateClan(Link, clanInfo);

    public void JoinClan(string clanID) => Clans.JoinClan(Link, clanID);

    public void LeaveClan() => ClanRequests.LeaveClan(Link);

    private void ListenForClans()
    {
        Listen(Pushes.ClanInfo, OnClanInfo);
        Listen(Pushes.ClanSearchResult, OnClanSearchResult);
        Listen(Pushes.ClanMembersOnlineStatusUpdate, ClanMembersOnlineStatusUpdate);
        Listen(Pushes.ClanTrophyUpdate, ClanTrophyUpdate);
    }

    /// <summary>
    /// A push without data becomes an empty object, so the code behind it gets a document to read,
    /// not null.
    /// </summary>
    private void OnClanInfo(JSONObject? data) => PostToMenu(() => MT_OnClanInfo(data ?? JSONObject.CreateObject()));

    private void MT_OnClanInfo(JSONObject data)
    {
        // Clans takes in the document first, so OnClanInfoReceived runs after that work.
        Clans.OnClanInfo(data);
        OnClanInfoReceived();
    }

    private void OnClanSearchResult(JSONObject? data) => PostToMenu(() => Clans.OnClanSearchResult(data ?? JSONObject.CreateObject()));

    private void ClanMembersOnlineStatusUpdate(JSONObject? data) => PostToMenu(() =>
        PlayerProfile.ClanMembersOnlineStatusUpdate(data?.GetString("HID") ?? "", data?.GetBool("isOnline") ?? false));

    /// <summary>
    /// The number is read as a double and cut to an int, so 1250.9 gives 1250; missing data counts
    /// as 0.
    /// </summary>
    private void ClanTrophyUpdate(JSONObject? data) => PostToMenu(() => PlayerProfile.ClanTrophyUpdate((int)(data?.GetDouble("clanTrophy") ?? 0)));
}
