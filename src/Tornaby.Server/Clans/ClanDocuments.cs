using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Clans;

/// <summary>
/// The clan documents the client reads: a clan with or without its members, and the own-clan document of the
/// "claninfo" push. Members are ranked by trophies, as the clan screens number them.
/// </summary>
public sealed class ClanDocuments(ClanServices services)
{
    /// <summary>A clan with its member count; with its member list when <paramref name="withMembers"/> is set.</summary>
    public JsonObject Clan(SqliteTransaction data, StoredClan clan, bool withMembers, DateTimeOffset now)
    {
        var members = ClanStore.Members(data, clan.Id);
        var document = new JsonObject
        {
            ["clanID"] = clan.Id,
            ["clanHid"] = clan.Hid,
            ["clanBadge"] = clan.Badge,
            ["clanDescription"] = clan.Description,
            ["clanLocation"] = clan.Location,
            ["clanName"] = clan.Name,
            ["clanTrophy"] = clan.Trophy,
            ["clanWarTrophy"] = clan.WarTrophy,
            ["joinType"] = clan.JoinType.ToString(),
            ["maxMembersCount"] = clan.MaxMembers,
            ["membersCount"] = members.Count,
            ["minRequiredTrophy"] = clan.MinTrophy,
            ["clanWarActivation"] = clan.WarActivation,
            ["borrowCount"] = services.BorrowCount(data, clan.Id, now.ToUnixTimeSeconds()),
            ["warID"] = "",
            ["hasPreviousEndedWars"] = false,
        };
        if (withMembers)
        {
            document["members"] = Members(data, members, now);
        }

        return document;
    }

    /// <summary>A search row: the clan without its member list, with its members' borrowing at <paramref name="now"/>.</summary>
    public JsonObject Row(SqliteTransaction data, StoredClan clan, int members, DateTimeOffset now) => new()
    {
        ["clanID"] = clan.Id,
        ["clanHid"] = clan.Hid,
        ["clanBadge"] = clan.Badge,
        ["clanDescription"] = clan.Description,
        ["clanLocation"] = clan.Location,
        ["clanName"] = clan.Name,
        ["clanTrophy"] = clan.Trophy,
        ["clanWarTrophy"] = clan.WarTrophy,
        ["joinType"] = clan.JoinType.ToString(),
        ["maxMembersCount"] = clan.MaxMembers,
        ["membersCount"] = members,
        ["minRequiredTrophy"] = clan.MinTrophy,
        ["clanWarActivation"] = clan.WarActivation,
        ["borrowCount"] = services.BorrowCount(data, clan.Id, now.ToUnixTimeSeconds()),
    };

    /// <summary>
    /// The own-clan document of the account: "isClanMine", and "clanInfo" with the members and what the other clan
    /// features add, or no "clanInfo" when the account is in no clan.
    /// </summary>
    public JsonObject OwnClan(Request request, string uid)
    {
        var document = new JsonObject { ["isClanMine"] = true };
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
        var profile = ProfileStore.Load(data, member.Uid);
        return new JsonObject
        {
            ["memberHid"] = member.Hid,
            ["memberName"] = member.Name,
            ["clanRole"] = member.Role.ToString(),
            ["isOnline"] = services.Presence.IsOnline(member.Uid, now),
            ["playerXP"] = profile?.Experience ?? 0,
            ["playerTrophy"] = profile?.Trophy ?? 0,
            ["weeklyDonations"] = member.DonationsAt(now.ToUnixTimeSeconds()),
            ["memberHasSubscribed"] = profile?.Subscription?.Runs(now.ToUnixTimeMilliseconds() / 1000.0) == true,
        };
    }

    /// <summary>A clan's trophies: half its members' together.</summary>
    public static int ClanTrophy(SqliteTransaction data, List<StoredMember> members) =>
        members.Sum(member => ProfileStore.Load(data, member.Uid)?.Trophy ?? 0) / 2;

    private JsonArray Members(SqliteTransaction data, List<StoredMember> members, DateTimeOffset now)
    {
        var documents = members.Select(member => Member(data, member, now)).ToList();
        var ranked = documents.OrderByDescending(document => document["playerTrophy"]!.GetValue<int>()).ToList();
        return new JsonArray([.. ranked]);
    }
}
