using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Clans;

/// <summary>
/// The membership requests of the clan protocol and the receivers of their answers. Fetch and search keep one
/// receiver each, the newer replacing the older. Create and join are acknowledged: the server takes the gold and
/// says so, or says why not, and the clan screen stops waiting either way.
/// </summary>
public sealed class ClanRequests
{
    public Action<ClanInfo, bool>? OnClanInfoCallback { get; private set; }

    public Action<ClanInfo[]>? OnClanSearchResultCallback { get; private set; }

    /// <summary>A create or join was refused: the server's reason (empty when none).</summary>
    public static event Action<string>? Refused;

    public void GetClanInfo(IServerLink? link, Action<ClanInfo, bool> callback, string clanID)
    {
        OnClanInfoCallback = callback;
        link?.Emit(Events.GetClanInfo, WirePayload.Of(new ClanIdRequest(clanID)));
    }

    public void SearchClan(
        IServerLink? link, string searchText, bool canPlayerJoin, string location, int minWarTrophy, int minMembers, int maxMembers,
        Action<ClanInfo[]> callback)
    {
        OnClanSearchResultCallback = callback;
        link?.Emit(Events.SearchClan, WirePayload.Of(new SearchClanRequest(searchText, canPlayerJoin, location, 0, minWarTrophy, minMembers, maxMembers)));
    }

    /// <summary>
    /// Sends the new clan; the gold is the server's to take, and its answer sets the balances it holds. Without
    /// enough gold nothing is sent.
    /// </summary>
    public void CreateClan(IServerLink? link, ClanInfo clan)
    {
        if (PlayerProfile.gold < InformationAsset.Instance.clanCreationCost || link is null)
        {
            return;
        }

        link.Emit(
            Events.CreateClan,
            WirePayload.Of(new CreateClanRequest(
                clan.clanBadge, clan.clanDescription ?? "", clan.clanLocation ?? "", clan.clanName ?? "", clan.joinType.ToString(), clan.minRequiredTrophy)),
            answer => ServerLink.Post(() => OnCreated(answer)));
    }

    public void JoinClan(IServerLink? link, string clanID) =>
        link?.Emit(Events.JoinClan, WirePayload.Of(new ClanIdRequest(clanID)), answer => ServerLink.Post(() => OnJoinAnswer(answer)));

    /// <summary>Tells the server and forgets the clan at once.</summary>
    public static void LeaveClan(IServerLink? link)
    {
        link?.Emit(Events.LeaveClan, JSONObject.CreateObject());
        PlayerProfile.SetMyClanInfo(JSONObject.CreateObject());
    }

    /// <summary>"claninfo": the own clan when it says so, else the answer to the waiting fetch.</summary>
    public void OnClanInfo(JSONObject data)
    {
        if (data.HasField("isClanMine"))
        {
            PlayerProfile.SetMyClanInfo(data);
            return;
        }

        var callback = OnClanInfoCallback;
        OnClanInfoCallback = null;
        if (callback is not null && ClanDocument.Read(data.GetField("clanInfo")) is { } clan)
        {
            callback(clan, true);
        }
    }

    public void OnClanSearchResult(JSONObject data)
    {
        var callback = OnClanSearchResultCallback;
        OnClanSearchResultCallback = null;
        callback?.Invoke(ClanDocument.SearchResult(data));
    }

    private static void OnCreated(JSONObject answer)
    {
        if (!answer.GetBool("ok"))
        {
            Refused?.Invoke(answer.GetString("message"));
            return;
        }

        // The server's balances after it took the price: what the player sees is what is stored.
        PlayerProfile.gold = answer.GetInt("gold", PlayerProfile.gold);
        PlayerProfile.gem = answer.GetInt("gem", PlayerProfile.gem);
    }

    private static void OnJoinAnswer(JSONObject answer)
    {
        if (!answer.GetBool("ok"))
        {
            Refused?.Invoke(answer.GetString("message"));
        }
    }
}
