/*
 * Pins the JSON text of reward entries, reward documents and starter pack items. One theory writes
 * sample records through WireTree.Of, and two facts check the documents and entries that
 * BoostEvent and StarterPackReward make. Because whole strings are compared, the tests also fix
 * where each member stands and which ones are left out when unset.
 */
using Tornaby.Server.Link;
using Tornaby.Server.Offers;
using Tornaby.Server.Rewards;
using Tornaby.Wire;

namespace Tornaby.Server.Tests;

/// <summary>
/// Reward documents and the starter pack's items, to the byte, as the rewards menu and the shop read them and as
/// the documents kept before read back: each kind of entry with its members where they always stood.
/// </summary>
public sealed class WireBytesRewardsTests
{
    public static TheoryData<object, string> Written => new()
    {
        { new RewardEntry(RewardKinds.Gem, 120), """{"rewardType":0,"amount":120,"claimed":false}""" },
        { new RewardEntry(RewardKinds.Chest, 1) { ChestType = 3, GivenArena = 2 }, """{"rewardType":2,"chestType":3,"amount":1,"givenArena":2,"claimed":false}""" },
        { new RewardEntry(RewardKinds.DailyGem, 10) { DurationInDay = 7, Coefficient = 7 }, """{"rewardType":8,"amount":10,"durationInDay":7,"coefficient":7,"claimed":false}""" },
        { new RewardEntry(RewardKinds.QuestPointBoost, 1) { Coefficient = 2, DurationSeconds = 86_400 }, """{"rewardType":9,"amount":1,"coefficient":2,"durationSeconds":86400,"claimed":false}""" },
        { new RewardEntry(RewardKinds.HeroCardAndSkin, 30) { HeroId = 5, CardAmount = 30, SkinId = "" }, """{"rewardType":4,"heroId":5,"cardAmount":30,"amount":30,"skinId":"","claimed":false}""" },
        { new OfferHeroEntry(RewardKinds.HeroCardAndSkin, 5, 30, 30, false, "samurai_ronin"), """{"rewardType":4,"heroId":5,"cardAmount":30,"amount":30,"claimed":false,"skinId":"samurai_ronin"}""" },
        { new OfferHeroEntry(RewardKinds.HeroCardAndSkin, 5, 30, 30, false), """{"rewardType":4,"heroId":5,"cardAmount":30,"amount":30,"claimed":false}""" },
        { new RewardDocument("offer-1", RewardKinds.CustomReason, [new RewardEntry(RewardKinds.Gold, 500)]), """{"rewardId":"offer-1","reason":4,"entries":[{"rewardType":1,"amount":500,"claimed":false}]}""" },
        { new BundleItem(5, 10, 1, 2, 3, 0, 0, "", 1) { HeroId = 4, CardAmount = 20, SkinId = "s", FreeSkin = true }, """{"cost":5,"originalcost":10,"costType":1,"buyLimit":2,"maxBuyLimit":3,"gemAmount":0,"goldAmount":0,"rate":"","givenArena":1,"heroId":4,"cardAmount":20,"skinId":"s","freeSkin":true}""" },
        { new BoostedHero(2, 43_200, ["a", "ب"]), """{"heroId":2,"remainingTime":43200,"heroDescription":["a","\u0628"]}""" },
        { new LastBorrowed(4, 3600), """{"heroId":4,"borrowRefreshSeconds":3600}""" },
        { new PackItem(RewardKinds.Gem, 80), """{"itemType":0,"amount":80}""" },
        { new PackItem(RewardKinds.Chest, 1) { ChestId = 4 }, """{"itemType":2,"amount":1,"chestId":4}""" },
        { new PackItem(RewardKinds.QuestPointBoost, 1) { Coefficient = 2, DurationSeconds = 172_800 }, """{"itemType":9,"amount":1,"coefficient":2,"durationSeconds":172800}""" },
        { new PackItem(RewardKinds.HeroCardAndSkin, 20) { HeroId = 3, SkinId = "x" }, """{"itemType":4,"amount":20,"heroId":3,"skinId":"x"}""" },
    };

    /// <summary>
    /// The record arrives typed as object, so WireTree.Of has to go by its run-time type to write
    /// the members of the actual record.
    /// </summary>
    [Theory]
    [MemberData(nameof(Written))]
    public void A_record_writes_what_the_hand_built_object_did(object record, string expected) =>
        Assert.Equal(expected, WireTree.Of(record).ToJsonString());

    [Fact]
    public void The_week_s_boost_reads_as_it_always_did()
    {
        var document = BoostEvent.Document("boost-event-2900").ToJsonString();
        // Only the start and the end of the document are compared; the wording in customText
        // between them is left free.
        Assert.StartsWith("""{"rewardId":"boost-event-2900","reason":10,"customText":[""", document);
        // This entry has its own order, with amount last and 0, unlike the QuestPointBoost row in
        // Written. The boost lasts 10800 seconds, which is three hours.
        Assert.EndsWith("""],"entries":[{"rewardType":9,"coefficient":2,"durationSeconds":10800,"chestList":[6,7,8],"amount":0}]}""", document);
    }

    [Fact]
    public void A_starter_pack_s_rewards_list_and_enter_as_they_always_did()
    {
        // One reward gives two shapes: Item returns a record for the shop, which still goes
        // through WireTree.Of, and Entry returns a JSON node. The 30 fills amount in both, and
        // cardAmount as well in the entry.
        var hero = new StarterPackReward(RewardKinds.HeroCardAndSkin, 30, Hero: 5);
        Assert.Equal("""{"itemType":4,"amount":30,"heroId":5,"skinId":""}""", WireTree.Of(hero.Item()).ToJsonString());
        Assert.Equal("""{"rewardType":4,"heroId":5,"cardAmount":30,"amount":30,"skinId":"","claimed":false}""", hero.Entry(1).ToJsonString());
        // Days 3 fills both durationInDay and coefficient in the entry, but the item below carries
        // it as coefficient alone.
        Assert.Equal("""{"rewardType":8,"amount":10,"durationInDay":3,"coefficient":3,"claimed":false}""", new StarterPackReward(RewardKinds.DailyGem, 10, Days: 3).Entry(1).ToJsonString());
        Assert.Equal("""{"itemType":8,"amount":10,"coefficient":3}""", WireTree.Of(new StarterPackReward(RewardKinds.DailyGem, 10, Days: 3).Item()).ToJsonString());
    }
}
