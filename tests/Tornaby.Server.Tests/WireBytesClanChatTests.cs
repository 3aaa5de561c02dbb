/*
 * Compares clan chat records, rent pushes, a clan search row and a member document with recorded
 * JSON text. Records go through WireTree.Of, while the search row comes from ClanDocuments.Row,
 * which already returns a JSON node. All comparisons are on the final string, so member order and
 * character escapes matter as much as values.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Tests;

/// <summary>
/// The clan chat's message fields and the rent list's pushes, to the byte, as the client and stored chats have always
/// read them: each record written as the hand-built object it replaced.
/// </summary>
public sealed class WireBytesClanChatTests
{
    public static TheoryData<object, string> Written => new()
    {
        { new MessageSender("Chat", "m1", "Nava", true, "Leader", "H1"), """{"msgType":"Chat","msgID":"m1","senderName":"Nava","senderHasSubscribed":true,"senderRole":"Leader","senderHid":"H1"}""" },
        { new ChatLine("salam \u0633\u0644\u0627\u0645 <b>"), """{"content":"salam \u0633\u0644\u0627\u0645 \u003Cb\u003E"}""" },
        { new InfoNote("Leave"), """{"infoType":"Leave"}""" },
        { new JoinNote("Join", "Joined", JsonValue.Create(1200), JsonValue.Create(35), JsonValue.Create(true)), """{"infoType":"Join","joinClanStatus":"Joined","senderXP":1200,"senderTrophy":35,"senderIsOnline":true}""" },
        { new SharedBattle(new JsonObject { ["battleId"] = "b1", ["won"] = true }, "gg"), """{"battleLog":{"battleId":"b1","won":true},"shareMessage":"gg"}""" },
        { new RentState(3), """{"borrowCount":3}""" },
        { new RentAdvertBody([new AdvertisedHero(4), new AdvertisedHero(9)], false), """{"rentAdvertisedHeroes":[{"heroId":4},{"heroId":9}],"removed":false}""" },
        { new RentAdverts([new RentAdvert("H1", "Nava", new RentHero(4, 3, 2, 2, 1, 0.5f), 60, 14400, new RentQuest(1, 0, 1, 3), 30)]), """{"rentAdHero":[{"ownerHid":"H1","ownerName":"Nava","hero":{"heroId":4,"heroLvl":3,"ab1Lvl":2,"ab2Lvl":2,"spLvl":1,"progression":0.5},"secondsElapsed":60,"usageSeconds":14400,"quest":{"type":1,"progression":0,"steps":1,"goal":3},"rentCost":30}]}""" },
        { new AdvertsGone("H1"), """{"ownerHid":"H1"}""" },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void A_record_writes_what_the_hand_built_object_did(object record, string expected) =>
        Assert.Equal(expected, WireTree.Of(record).ToJsonString());
}

/// <summary>A clan's search row and its member documents, to the byte, as the clan screens read them.</summary>
public sealed class WireBytesClanTests
{
    [Fact]
    public void A_search_row_reads_as_it_always_did()
    {
        // The name mixes Latin, an apostrophe and Persian letters, and the description holds angle
        // brackets, so the row exercises the escaping of each kind. The join type must come out as
        // the enum member's name, "Request".
        var clan = new Clans.StoredClan("c1", "CH1", "Sh\u00e2h's \u0634\u06cc\u0631\u0627\u0646", "<best>", 3, "IR", ClanJoinType.Request, 200, 50, 1234, 7, true, false, 0);
        // The member count 12 is passed in rather than read from the clan, and the first argument
        // is null, so Row must build this row without using it.
        var row = new Clans.ClanDocuments(new Clans.ClanServices(new LinkHub())).Row(null!, clan, 12, DateTimeOffset.UnixEpoch);
        Assert.Equal(
            """{"clanID":"c1","clanHid":"CH1","clanBadge":3,"clanDescription":"\u003Cbest\u003E","clanLocation":"IR","clanName":"Sh\u00E2h\u0027s \u0634\u06CC\u0631\u0627\u0646","clanTrophy":1234,"clanWarTrophy":7,"joinType":"Request","maxMembersCount":50,"membersCount":12,"minRequiredTrophy":200,"clanWarActivation":true,"borrowCount":0}""",
            row.ToJsonString());
    }

    /// <summary>
    /// The constructor takes the values in the order they are written: 1200, 35 and 4 become
    /// playerXP, playerTrophy and weeklyDonations.
    /// </summary>
    [Fact]
    public void A_member_reads_as_he_always_did() => Assert.Equal(
        """{"memberHid":"H1","memberName":"Nava","clanRole":"Leader","isOnline":false,"playerXP":1200,"playerTrophy":35,"weeklyDonations":4,"memberHasSubscribed":false}""",
        WireTree.Of(new MemberDocument("H1", "Nava", "Leader", false, 1200, 35, 4, false)).ToJsonString());
}
