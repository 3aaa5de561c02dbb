using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Clans;

/// <summary>
/// The membership events: a clan fetched, a search, a clan created, joined or left. Create and join are answered
/// through their acknowledgement (the new balances, or the refusal) as well as with the own-clan document.
/// </summary>
public sealed class ClanEvents(ClanMembership membership, ClanDocuments documents)
{
    private const int SearchLimit = 50;

    public void Register(EventRouter router) => router
        .On<ClanIdRequest>(Events.GetClanInfo, GetClanInfo)
        .On<SearchClanRequest>(Events.SearchClan, Search)
        .On<CreateClanRequest>(Events.CreateClan, Create)
        .On<ClanIdRequest>(Events.JoinClan, Join)
        .On<NoPayload>(Events.LeaveClan, (request, _) => membership.Leave(request));

    /// <summary>
    /// As the main menu comes up: the own-clan document; the clan's trophies brought up to its members' (a battle
    /// may have moved them), told to its online members when they changed; and the player's arrival told to them.
    /// </summary>
    public void MainLoaded(Request request)
    {
        documents.PushOwnClan(request, request.Player.Uid);
        if (ClanStore.MemberOf(request.Data, request.Player.Uid) is not { } member || ClanStore.ById(request.Data, member.Clan) is not { } clan)
        {
            return;
        }

        var members = ClanStore.Members(request.Data, clan.Id);
        var trophy = ClanDocuments.ClanTrophy(request.Data, members);
        if (trophy != clan.Trophy)
        {
            ClanStore.SetTrophy(request.Data, clan.Id, trophy);
            foreach (var other in members)
            {
                request.PushToPlayer(other.Uid, Pushes.ClanTrophyUpdate, new ClanTrophyUpdate(trophy));
            }
        }

        foreach (var other in members.Where(other => other.Uid != member.Uid))
        {
            request.PushToPlayer(other.Uid, Pushes.ClanMembersOnlineStatusUpdate, new MemberOnline(member.Hid, true));
        }
    }

    private void GetClanInfo(Request request, ClanIdRequest payload)
    {
        var clan = ClanStore.ById(request.Data, payload.clanID) ?? throw new RequestRefused("no such clan");
        var own = ClanStore.ClanOf(request.Data, request.Player.Uid) == clan.Id;
        // Another clan's page shows no online marks.
        var document = documents.Clan(request.Data, clan, withMembers: true, request.Clock.GetUtcNow(), marksOnline: own);
        request.Push(Pushes.ClanInfo, new OtherClanInfo(document));
    }

    private void Search(Request request, SearchClanRequest payload)
    {
        var profile = ProfileRequests.Load(request);
        var config = membership.Config;
        var min = Math.Max(payload.minMembers, payload.canPlayerJoin ? 0 : 1);
        var max = payload.maxMembers <= 0 ? config.MaxMembers : payload.maxMembers;
        var text = ClanMembership.Text(payload.searchText, 40);
        var rows = new List<object>();
        foreach (var (clan, members) in ClanStore.Search(request.Data, text, payload.location ?? "", Math.Max(0, payload.minWarTrophy), min, max, SearchLimit))
        {
            if (clan.Trophy < payload.minTrophy || payload.canPlayerJoin && (clan.JoinType == ClanJoinType.Close || members >= clan.MaxMembers || profile.Trophy < clan.MinTrophy))
            {
                continue;
            }

            rows.Add(documents.Row(request.Data, clan, members, request.Clock.GetUtcNow()));
        }

        request.Push(Pushes.ClanSearchResult, new ClanSearchResult(rows));
    }

    private void Create(Request request, CreateClanRequest payload)
    {
        var clan = membership.Create(request, payload);
        var profile = ProfileRequests.Load(request);
        request.Answer(new ClanCreated(true, clan.Id, profile.Gold, profile.Gem));
    }

    private void Join(Request request, ClanIdRequest payload)
    {
        var joined = membership.Join(request, payload.clanID);
        request.Answer(new ClanJoinAnswer(true, joined));
    }
}
