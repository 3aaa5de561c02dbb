/*
 * Loads the own clan from a server document into the static PlayerProfile and checks what is
 * derived from it, then changes the members and finally leaves. The HID set before loading picks
 * which member is the player, so the same document makes him Coleader in one test and Leader in
 * the other. Handlers on the profile's static events are removed in finally blocks, since they
 * would outlive the test otherwise.
 */
using Tornaby.Client.Clans;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Tests.Clans;

/// <summary>The own clan as the server's documents make it: role, online count, member order and leaving.</summary>
public sealed class ClanStateTests
{
    /// <summary>
    /// The player and Bo tie at 500 trophies, which tests where an equal newcomer goes, and Captain
    /// is a role the client does not know.
    /// </summary>
    private const string Own = """
        {"isClanMine":true,"clanInfo":{"clanID":"c1","clanHid":"H1","clanBadge":2,"clanDescription":"d","clanLocation":"IR","clanName":"Harbour",
         "clanTrophy":10,"clanWarTrophy":5,"joinType":"Request","maxMembersCount":50,"membersCount":3,"minRequiredTrophy":0,"clanWarActivation":false,
         "members":[{"memberHid":"A","memberName":"Ana","clanRole":"Leader","isOnline":true,"playerXP":10,"playerTrophy":900},
                    {"memberHid":"ME","memberName":"Me","clanRole":"Coleader","isOnline":false,"playerXP":10,"playerTrophy":500},
                    {"memberHid":"B","memberName":"Bo","clanRole":"Captain","isOnline":true,"playerXP":10,"playerTrophy":500}]}}
        """;

    [Fact]
    public void TheOwnClanDocument_GivesTheRoleAndOnlineCount_AndAnUnknownRoleIsAPlainMember()
    {
        using var scope = new ProfileScope(ProfileScope.Basic);
        PlayerProfile.HID = "ME";
        var details = 0;
        Action counted = () => details++;
        PlayerProfile.OnMyClanDetailsUpdated += counted;
        try
        {
            PlayerProfile.SetMyClanInfo(JSONObject.Parse(Own));
        }
        finally
        {
            PlayerProfile.OnMyClanDetailsUpdated -= counted;
        }

        var clan = PlayerProfile.myClanInfo!;
        // Ana and Bo are the two online, and loading one document raises the details event twice.
        Assert.Equal((ClanRole.Coleader, 2, ClanJoinType.Request, 2), (clan.playerRole, clan.onlineMembersCount, clan.joinType, details));
        Assert.Equal(ClanRole.Member, clan.members![2].clanRole);
        // The document leaves out these three fields: the donations read as 0, the war id as an
        // empty string and the borrow count as null.
        Assert.Equal(0, clan.members[0].weeklyDonations);
        Assert.Equal("", clan.warID);
        Assert.Null(clan.borrowCount);
    }

    [Fact]
    public void ANewcomer_GoesAfterHisEquals_ThePromotedLeaderDemotesTheOld_AndLeavingForgetsTheClan()
    {
        using var scope = new ProfileScope(ProfileScope.Basic);
        PlayerProfile.HID = "A";
        PlayerProfile.SetMyClanInfo(JSONObject.Parse(Own));
        // New has 500 trophies and goes after ME and B, who have as many; Top has 2000 and goes
        // first. Two additions make five members, but New alone is online, raising that count from
        // 2 to 3.
        PlayerProfile.AddClanMember(new ClanMemberInfo("N", "New", false, ClanRole.Member, true, 0, 500, 0));
        PlayerProfile.AddClanMember(new ClanMemberInfo("T", "Top", false, ClanRole.Member, false, 0, 2000, 0));
        Assert.Equal(["T", "A", "ME", "B", "N"], PlayerProfile.myClanInfo!.members!.Select(m => m.memberHid));
        Assert.Equal((5, 3), (PlayerProfile.myClanInfo.membersCount, PlayerProfile.myClanInfo.onlineMembersCount));

        // The player is Ana here, so demoting the leader changes his own role too.
        PlayerProfile.DemoteLeader();
        Assert.Equal(ClanRole.Coleader, PlayerProfile.myClanInfo.playerRole);

        // A hid that no member has leaves the online count alone.
        PlayerProfile.ClanMembersOnlineStatusUpdate("nobody", true);
        Assert.Equal(3, PlayerProfile.myClanInfo.onlineMembersCount);

        var seen = new List<string>();
        Action removed = () => seen.Add("removed");
        Action updated = () => seen.Add("updated");
        PlayerProfile.OnMyClanInfoRemoved += removed;
        PlayerProfile.OnMyClanInfoUpdated += updated;
        try
        {
            // An own-clan document without clanInfo means the player has no clan; the removal is
            // announced before the general update.
            PlayerProfile.SetMyClanInfo(JSONObject.Parse("""{"isClanMine":true}"""));
        }
        finally
        {
            PlayerProfile.OnMyClanInfoRemoved -= removed;
            PlayerProfile.OnMyClanInfoUpdated -= updated;
        }

        Assert.Equal(["removed", "updated"], seen);
        Assert.False(PlayerProfile.IsJoinedClan());
    }
}
