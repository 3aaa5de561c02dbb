/*
 * Feeds clan documents and message batches to the static PlayerProfile and checks what they do to
 * the own clan and to the unseen mark. A test sets the player's HID first, because roles,
 * promotions and kicks are matched against it, then loads the Own document and adds messages. The
 * flag given to AddClanMessages decides whether notices act on the clan or are merely listed. The
 * mark's test also needs storage and a signed-in account, since what has been seen is kept per
 * account.
 */
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.Tests.Profile;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;
using Tornaby.Wire;

namespace Tornaby.Client.Tests.Clans;

/// <summary>What live clan messages do to the own clan, and the unseen-message mark kept per account.</summary>
public sealed class ClanChatEffectsTests
{
    public ClanChatEffectsTests() => ClanChatScreens.Install();

    /// <summary>
    /// Three members in trophy order, 900, 500 and 400, with Ana and the player online and Bo
    /// offline; the starting point for the counts checked below.
    /// </summary>
    private const string Own = """
        {"isClanMine":true,"clanInfo":{"clanID":"c1","clanHid":"H1","clanBadge":2,"clanDescription":"d","clanLocation":"IR","clanName":"Harbour",
         "clanTrophy":10,"clanWarTrophy":5,"joinType":"Open","maxMembersCount":50,"membersCount":3,"minRequiredTrophy":0,"clanWarActivation":false,
         "members":[{"memberHid":"A","memberName":"Ana","clanRole":"Leader","isOnline":true,"playerXP":10,"playerTrophy":900},
                    {"memberHid":"ME","memberName":"Me","clanRole":"Elder","isOnline":true,"playerXP":10,"playerTrophy":500},
                    {"memberHid":"B","memberName":"Bo","clanRole":"Member","isOnline":false,"playerXP":10,"playerTrophy":400}]},
         "clanMessages":[{"msgType":"Chat","msgID":"m0","elapsedTime":5000,"senderHid":"A","senderName":"Ana","senderRole":"Leader","content":"hi"}]}
        """;

    /// <summary>
    /// In order: Cy joins with 700 trophies, Ana hands the lead to the player, Bo leaves, and Bo is
    /// then reported connected. That last notice names someone already gone from a live clan.
    /// </summary>
    private const string Changes = """
        [{"msgType":"Info","infoType":"Join","joinClanStatus":"Joined","msgID":"j1","elapsedTime":0,"senderHid":"C","senderName":"Cy","senderRole":"Member","senderTrophy":700,"senderIsOnline":true},
         {"msgType":"Info","infoType":"Promote","msgID":"p1","elapsedTime":0,"senderHid":"A","senderName":"Ana","senderRole":"Leader","targetHid":"ME","targetName":"Me","targetRole":"Leader"},
         {"msgType":"Info","infoType":"Leave","msgID":"l1","elapsedTime":0,"senderHid":"B","senderName":"Bo","senderRole":"Member"},
         {"msgType":"Info","infoType":"Connected","msgID":"o1","elapsedTime":0,"senderHid":"B","senderName":"Bo","senderRole":"Member"}]
        """;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Live_notices_change_the_members_and_ranks_and_the_same_in_a_clan_document_only_lists_them(bool live)
    {
        using var scope = new ProfileScope(ProfileScope.Basic);
        PlayerProfile.HID = "ME";
        PlayerProfile.SetMyClanInfo(JSONObject.Parse(Own));
        PlayerProfile.AddClanMessages(JSONObject.Parse(Changes), live);

        var clan = PlayerProfile.myClanInfo!;
        // Live or not, the list ends up the same: the join, promotion and leave are appended,
        // while the Connected notice o1 is not.
        Assert.Equal(["m0", "j1", "p1", "l1"], clan.clanMessages!.Select(m => m.msgID));
        var members = clan.members!.Select(m => (m.memberHid, m.clanRole)).ToList();
        if (live)
        {
            // The newcomer goes in by his trophies, the leader's rank passes on, the one who left is gone.
            Assert.Equal([("A", ClanRole.Coleader), ("C", ClanRole.Member), ("ME", ClanRole.Leader)], members);
            // One joined and one left, so three members remain; Ana, the player and Cy are online.
            // Bo's late Connected notice adds nobody to the count.
            Assert.Equal((ClanRole.Leader, 3, 3), (clan.playerRole, clan.membersCount, clan.onlineMembersCount));
        }
        else
        {
            Assert.Equal([("A", ClanRole.Leader), ("ME", ClanRole.Elder), ("B", ClanRole.Member)], members);
        }
    }

    [Fact]
    public void Being_kicked_forgets_the_clan()
    {
        using var scope = new ProfileScope(ProfileScope.Basic);
        PlayerProfile.HID = "ME";
        PlayerProfile.SetMyClanInfo(JSONObject.Parse(Own));
        // The kick's targetHid is the player's own HID, so the whole clan goes and not just one
        // member.
        PlayerProfile.AddClanMessages(JSONObject.Parse("""
            [{"msgType":"Info","infoType":"Kick","msgID":"k1","elapsedTime":0,"senderHid":"A","senderName":"Ana","senderRole":"Leader","targetHid":"ME","targetName":"Me","targetRole":"Member"}]
            """), processClanMsgInfo: true);
        Assert.Null(PlayerProfile.myClanInfo);
    }

    [Fact]
    public void The_unseen_mark_follows_the_newest_message_each_account_has_seen()
    {
        using var storage = new StorageScope();
        using var scope = new ProfileScope(ProfileScope.Basic);
        Constants.OfflineMode = false;
        SignInAs("account-a");
        PlayerProfile.HID = "ME";
        ClanChatMark.Start();
        try
        {
            // The document brings m0, which this account has not seen yet, so the mark lights.
            PlayerProfile.SetMyClanInfo(JSONObject.Parse(Own));
            Assert.True(ClanChatMark.Unseen.Value);

            ClanChatMark.OnClanOpen();
            Assert.False(ClanChatMark.Unseen.Value);
            // The clan is open at this point, so a message counts as seen when it arrives.
            PlayerProfile.AddClanMessages(JSONObject.Parse("""[{"msgType":"Chat","msgID":"m1","elapsedTime":0,"senderHid":"A","senderName":"Ana","senderRole":"Leader","content":"seen"}]"""), true);
            Assert.False(ClanChatMark.Unseen.Value);
            ClanChatMark.OnClanExit();
            // An empty batch adds no message but still has the mark worked out again, showing that
            // what was seen while open holds after leaving the screen.
            PlayerProfile.AddClanMessages(JSONObject.CreateArray(), true);
            Assert.False(ClanChatMark.Unseen.Value);

            // Another account on the device has seen nothing of it.
            SignInAs("account-b");
            PlayerProfile.AddClanMessages(JSONObject.CreateArray(), true);
            Assert.True(ClanChatMark.Unseen.Value);
        }
        finally
        {
            // The mark is static; stopping it even after a failed assertion keeps it from running
            // on into other tests.
            ClanChatMark.Stop();
        }
    }

    /// <summary>
    /// Stores the uid first and then has SaveSystem update from it; the other way round, the
    /// previous account would stay current.
    /// </summary>
    private static void SignInAs(string uid)
    {
        EncryptedPreferences.Default.SetString(SaveSystem.UIDKey, uid);
        SaveSystem.UpdateUID();
    }
}
