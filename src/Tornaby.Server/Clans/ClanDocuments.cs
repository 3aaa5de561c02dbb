using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Clans;

/// <summary>
/// The clan documents the client reads: a clan with or without its members, and the own-clan document of the
/// "claninfo" push. Members are ranked by trophies, as the clan screens number them.
/// </summary>
public sealed class ClanDocuments(ClanServices services)
{
    /// <summary>
    /// A clan with its member count; with its member list when <paramref name="withMembers"/> is set, its online marks
    /// only when <paramref name="marksOnline"/> is (another clan's page shows none).
    /// </summary>
    public JsonObject Clan(SqliteTransaction data, StoredClan clan, bool withMembers, DateTimeOffset now, bool marksOnline = true)
    {
        var members = ClanStore.Members(data, clan.Id);
        return WireTree.Of(Head(data, clan, members.Count, now) with
        {
            WarId = "",
            HasPreviousEndedWars = false,
            Members = withMembers ? Members(data, members, now, marksOnline) : null,
        });
    }

    /// <summary>A search row: the clan without its member list, with its members' borrowing at <paramref name="now"/>.</summary>
    public JsonObject Row(SqliteTransaction data, StoredClan clan, int members, DateTimeOffset now) => WireTree.Of(Head(data, clan, members, now));

    private ClanDocument Head(SqliteTransaction data, StoredClan clan, int members, DateTimeOffset now) => new(
        clan.Id,
        clan.Hid,
        clan.Badge,
        clan.Description,
        clan.Location,
        clan.Name,
        clan.Trophy,
        clan.WarTrophy,
        clan.JoinType.ToString(),
        clan.MaxMembers,
        members,
        clan.MinTrophy,
        clan.WarActivation,
        services.BorrowCount(data, clan.Id, now.ToUnixTimeSeconds()));

    /// <summary>
    /// The own-clan document of the account: "isClanMine", and "clanInfo" with the members and what the other clan
    /// features add, or no "clanInfo" when the account is in no clan.
    /// </summary>
    public JsonObject OwnClan(Request request, string uid)
    {
        var document = WireTree.Of(new NoOwnClan(true));
        if (ClanStore.MemberOf(request.Data, uid) is { } member && ClanStore.ById(request.Data, member.Clan) is { } clan)
        {
            document["clanInfo"] = Clan(request.Data, clan, withMembers: true, request.Clock.GetUtcNow());
            foreach (var part in services.OwnClanParts)
            {
                part(request, member, document);
            }
        }

        return document;
    }

    /// <summary>Pushes the own-clan document to the account: on this request's link when it is his, else to his link.</summary>
    public void PushOwnClan(Request request, string uid)
    {
        var document = OwnClan(request, uid);
        if (request.Link.Player?.Uid == uid)
        {
            request.Push(Wire.Pushes.ClanInfo, document);
        }
        else
        {
            request.PushToPlayer(uid, Wire.Pushes.ClanInfo, document);
        }
    }

    /// <summary>One member document, as the member list and the chat's join notes carry it.</summary>
    public JsonObject Member(SqliteTransaction data, StoredMember member, DateTimeOffset now)
    {
        return WireTree.Of(MemberOf(data, member, now));
    }

    private MemberDocument MemberOf(SqliteTransaction data, StoredMember member, DateTimeOffset now, bool marksOnline = true)
    {
        var profile = ProfileStore.Load(data, member.Uid);
        return new MemberDocument(
            member.Hid,
            member.Name,
            member.Role.ToString(),
            marksOnline && services.Presence.IsOnline(member.Uid, now),
            profile?.Experience ?? 0,
            profile?.Trophy ?? 0,
            member.DonationsAt(now.ToUnixTimeSeconds()),
            profile?.Subscription?.Runs(now.ToUnixTimeMilliseconds() / 1000.0) == true);
    }

    /// <summary>A clan's trophies: half its members' together.</summary>
    public static int ClanTrophy(SqliteTransaction data, List<StoredMember> members) =>
        members.Sum(member => ProfileStore.Load(data, member.Uid)?.Trophy ?? 0) / 2;

    private List<MemberDocument> Members(SqliteTransaction data, List<StoredMember> members, DateTimeOffset now, bool marksOnline) =>
        [.. members.Select(member => MemberOf(data, member, now, marksOnline)).OrderByDescending(document => document.PlayerTrophy)];
}
