using Tornaby.Client.Core;
using Tornaby.Client.Progression.Achievements;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Clans;

/// <summary>
/// The signed-in player's clan: the own clan record with its members, the player's role in it and the count of
/// members online, (the notices the clan screens follow are <see cref="PlayerProfile"/>'s, so they outlive a sign-in). One is made at each sign-in and reached as
/// <see cref="PlayerProfile.Clans"/>; the server's documents are the only source, the client derives role and count.
/// </summary>
public sealed class ClanState
{
    private readonly HashSet<string> appliedDonations = new(StringComparer.Ordinal);

    public ClanInfo? MyClan { get; set; }

    /// <summary>True the first time a donation id is seen in this sign-in: its cards move once, never again.</summary>
    public bool FirstTimeApplied(string donationId) => appliedDonations.Add(donationId);

    /// <summary>The own-clan document: a clan enters or refreshes the state, a document without one forgets it.</summary>
    public void SetMyClanInfo(JSONObject document)
    {
        if (document.GetField("clanInfo") is { IsObject: true } info && ClanDocument.Read(info) is { } clan)
        {
            AchievementManager.CompleteAchievement(AchievementType.JoinClan);
            MyClan = clan;
            CalcPlayerRoleInClan();
            CalcClanOnlineMembers();
            ClanMessagesArrived?.Invoke(document);
        }
        else
        {
            PlayerProfile.RemoveClan();
        }

        PlayerProfile.RaiseMyClanInfoUpdated();
    }

    /// <summary>The own-clan document arrived with its clan: the chat reads its "clanMessages" here.</summary>
    public static event Action<JSONObject>? ClanMessagesArrived;

    public void CalcPlayerRoleInClan()
    {
        if (MyClan?.members is not { } members)
        {
            Diagnostic("[PlayerProfile] CalcPlayerRoleInClan, myClanInfo is null!!");
            return;
        }

        foreach (var member in members)
        {
            if (member.memberHid == PlayerProfile.HID)
            {
                MyClan.playerRole = member.clanRole;
                PlayerProfile.RaiseMyClanDetailsUpdated();
                return;
            }
        }
    }

    public void CalcClanOnlineMembers()
    {
        if (MyClan?.members is not { } members)
        {
            Diagnostic("[PlayerProfile] CalcClanOnlineMember, myClanInfo is null!!");
            return;
        }

        MyClan.onlineMembersCount = members.Count(member => member.isOnline);
        PlayerProfile.RaiseMyClanDetailsUpdated();
    }

    public int GetClanMemberIndexByHid(string hid) => MyClan?.members?.FindIndex(member => member.memberHid == hid) ?? -1;

    public ClanMemberInfo? GetClanMembersByHid(string hid) =>
        GetClanMemberIndexByHid(hid) is >= 0 and var index ? MyClan!.members![index] : null;

    /// <summary>Inserts before the first member with fewer trophies, so a newcomer goes after his equals.</summary>
    public void AddClanMember(ClanMemberInfo member)
    {
        if (MyClan is null)
        {
            return;
        }

        var members = MyClan.members ??= [];
        var at = members.FindIndex(other => other.playerTrophy < member.playerTrophy);
        members.Insert(at < 0 ? members.Count : at, member);
        MyClan.membersCount = members.Count;
        CalcClanOnlineMembers();
    }

    /// <summary>Removes a member who left or was removed; the count follows the list.</summary>
    public void RemoveClanMember(string hid)
    {
        if (GetClanMemberIndexByHid(hid) is >= 0 and var index)
        {
            MyClan!.members!.RemoveAt(index);
            MyClan.membersCount = MyClan.members.Count;
            CalcClanOnlineMembers();
        }
    }

    /// <summary>Replaces one member's record, for role, online and subscription changes.</summary>
    public void ReplaceClanMember(int index, ClanMemberInfo member)
    {
        if (MyClan?.members is { } members && index >= 0 && index < members.Count)
        {
            members[index] = member;
        }
    }

    /// <summary>The leader becomes a co-leader, before another member takes the lead.</summary>
    public void DemoteLeader()
    {
        if (MyClan is null)
        {
            Diagnostic("[PlayerProfile] DemoteLeader, myClanInfo is null!!");
            return;
        }

        if (MyClan.members?.FindIndex(member => member.clanRole == ClanRole.Leader) is not (>= 0 and var index))
        {
            return;
        }

        var leader = MyClan.members[index];
        MyClan.members[index] = leader with { clanRole = ClanRole.Coleader };
        if (leader.memberHid == PlayerProfile.HID)
        {
            CalcPlayerRoleInClan();
        }
    }

    public void ClanTrophyUpdate(int trophy)
    {
        if (MyClan is null)
        {
            return;
        }

        MyClan.clanTrophy = trophy;
        PlayerProfile.RaiseMyClanTrophyUpdated();
    }

    public void ClanMembersOnlineStatusUpdate(string hid, bool online)
    {
        if (GetClanMemberIndexByHid(hid) is >= 0 and var index)
        {
            MyClan!.members![index] = MyClan.members[index] with { isOnline = online };
            CalcClanOnlineMembers();
        }
    }

    /// <summary>Settings, roles or online members changed by a clan message.</summary>
    public void RaiseDetailsUpdated() => PlayerProfile.RaiseMyClanDetailsUpdated();

    private static void Diagnostic(string line)
    {
        if (Constants.DEBUG(DebugLevel.debug))
        {
            Log.Info(line);
        }
    }
}
