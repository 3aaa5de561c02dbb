using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Clans;

/// <summary>Reads clan documents, member lists and search results as the server sends them.</summary>
public static class ClanDocument
{
    private static readonly string[] Required =
    [
        "clanID", "clanHid", "clanBadge", "clanDescription", "clanLocation", "clanName", "clanTrophy", "clanWarTrophy",
        "joinType", "maxMembersCount", "membersCount", "minRequiredTrophy", "clanWarActivation",
    ];

    /// <summary>A clan record, or null for a document that lacks a required key or names no join type.</summary>
    public static ClanInfo? Read(JSONObject? document)
    {
        if (document is null || !document.HasFields(Required) || !Enum.TryParse<ClanJoinType>(document.GetString("joinType"), out var joinType)
            || !Enum.IsDefined(joinType))
        {
            Log.Warning("[PlayerProfile] ParsClanInfo: not a clan document");
            return null;
        }

        return new ClanInfo
        {
            clanID = document.GetString("clanID"),
            clanHid = document.GetString("clanHid"),
            clanBadge = Int(document, "clanBadge"),
            clanDescription = document.GetString("clanDescription"),
            clanLocation = document.GetString("clanLocation"),
            clanName = document.GetString("clanName"),
            clanTrophy = Int(document, "clanTrophy"),
            clanWarTrophy = Int(document, "clanWarTrophy"),
            joinType = joinType,
            maxMembersCount = Int(document, "maxMembersCount"),
            membersCount = Int(document, "membersCount"),
            minRequiredTrophy = Int(document, "minRequiredTrophy"),
            clanWarActivation = document.GetBool("clanWarActivation"),
            warID = document.GetString("warID"),
            hasPreviousEndedWars = document.GetBool("hasPreviousEndedWars"),
            members = document.GetField("members") is { IsArray: true } members ? Members(members) : null,
            borrowCount = document.GetField("borrowCount") is { IsNumber: true } borrow ? (int)borrow.AsDouble : null,
        };
    }

    /// <summary>Every member document in order; an unknown role reads as a plain member.</summary>
    public static List<ClanMemberInfo> Members(JSONObject array)
    {
        var members = new List<ClanMemberInfo>(array.Count);
        for (var i = 0; i < array.Count; i++)
        {
            var member = array[i];
            var hid = member.GetString("memberHid");
            if (!Enum.TryParse<ClanRole>(member.GetString("clanRole"), out var role) || !Enum.IsDefined(role))
            {
                Log.Warning("[PlayerProfile] ParsClanMembers unknown member Role, memberHid  : " + hid);
                role = ClanRole.Member;
            }

            members.Add(new ClanMemberInfo(
                hid, member.GetString("memberName"), member.GetBool("memberHasSubscribed"), role, member.GetBool("isOnline"),
                Int(member, "playerXP"), Int(member, "playerTrophy"), Int(member, "weeklyDonations")));
        }

        return members;
    }

    /// <summary>The clans of a search result, in order; documents that do not read are left out.</summary>
    public static ClanInfo[] SearchResult(JSONObject? document)
    {
        if (document?.GetField("clans") is not { IsArray: true } clans)
        {
            return [];
        }

        var found = new List<ClanInfo>(clans.Count);
        for (var i = 0; i < clans.Count; i++)
        {
            if (Read(clans[i]) is { } clan)
            {
                found.Add(clan);
            }
        }

        return [.. found];
    }

    // Numbers travel as floating point and are cut to whole ones.
    private static int Int(JSONObject document, string key) => (int)document.GetDouble(key);
}
