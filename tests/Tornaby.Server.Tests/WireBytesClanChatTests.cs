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
        { new RentAdverts([new JsonObject { ["ownerHid"] = "H1", ["heroId"] = 4 }]), """{"rentAdHero":[{"ownerHid":"H1","heroId":4}]}""" },
        { new AdvertsGone("H1"), """{"ownerHid":"H1"}""" },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void A_record_writes_what_the_hand_built_object_did(object record, string expected) =>
        Assert.Equal(expected, WireTree.Of(record).ToJsonString());
}
