/*
 * Holds the quest book and the inventory to fixed JSON texts. QuestDocument.Build is run on a
 * state whose slots, free quests and boost each stand for a different case, and again on an
 * untouched state to pin the defaults. InventoryDesign.Document is run on an inventory with two
 * tools added. Moments are given relative to one fixed Now, so the seconds in the texts don't
 * depend on the machine's clock.
 */
using Tornaby.Server.Quests;

namespace Tornaby.Server.Tests;

/// <summary>
/// The quest book ("questInfo") and the profile's inventory, to the byte, as the client reads them on each sign-in
/// and quest answer: slots with and without a quest, locked and waiting, free quests in each state, and the boost.
/// </summary>
public sealed class WireBytesQuestsTests
{
    private const double Now = 1_773_500_000.25;

    [Fact]
    public void A_quest_book_reads_as_it_always_did()
    {
        // The first slot has a quest 50.5 seconds old, read as 50; its dataArray holds the target
        // 3 and then 4, and heroDataIndex 1 matches the place of that 4. The second waits 90.2
        // seconds, rounded up to 91, and offers the video skip. The free quests give state 1 while
        // waiting, state 2 once their moment has passed, with the time held at 0 and not -1, and
        // state 0 when the flag is true.
        var state = new QuestState
        {
            Points = 35,
            ChestsClaimed = 1,
            FreeSkipAt = Now - 100_000,
            Slots =
            [
                new StoredSlot(new StoredQuest(7, "winHero", 1, 3, 4, Now - 50.5, new StoredPrize(1, 2, 300, 20)), 0, 0),
                new StoredSlot(null, Now + 90.2, 0),
                new StoredSlot(null, 0, 5000),
            ],
            Free = [new StoredFreeQuest(false, Now + 30, new StoredPrize(0, 1, 5, 10)), new StoredFreeQuest(false, Now - 1, new StoredPrize(2, 0, 1, 10)), new StoredFreeQuest(true, 0, new StoredPrize(0, 0, 1, 0))],
            Boost = new StoredQuestBoost(Now + 600.5, 2, [6, 7, 8], 1),
        };
        // The 1200 passed in is below the third slot's 5000, so that slot reads as locked.
        // FreeSkipAt lies 100000 seconds back but reads -86400, the lowest value, one day. The
        // boost's 600.5 seconds round up to 601, and questPointBoost shows neither its 2 nor its
        // chest list.
        Assert.Equal(
            """{"isQuestFeatureAvailable":true,"questPoint":35,"slots":[{"quest":{"questID":7,"category":2,"type":"winHero","descKey":"KEY_QUEST_HERO_DESC","templateDescription":{"title":"KEY_QUEST_HERO_TITLE","rawText":"KEY_QUEST_HERO_DESC","dataArray":[3,4],"heroDataIndex":1},"current":1,"target":3,"completed":false,"prize":{"type":1,"prizeIndex":2,"amount":300,"questPoint":20},"timeSinceCreate":50},"locked":false,"unlockXP":0,"timeInSeconds":0,"skipCDVideoAd":false},{"quest":null,"locked":false,"unlockXP":0,"timeInSeconds":91,"skipCDVideoAd":true},{"quest":null,"locked":true,"unlockXP":5000,"timeInSeconds":0,"skipCDVideoAd":false}],"freeQuests":[{"state":1,"prize":{"type":0,"prizeIndex":1,"amount":5,"questPoint":10},"hasSkipByAd":true,"timeInSeconds":30},{"state":2,"prize":{"type":2,"prizeIndex":0,"amount":1,"questPoint":10},"hasSkipByAd":false,"timeInSeconds":0},{"state":0,"prize":{"type":0,"prizeIndex":0,"amount":1,"questPoint":0},"hasSkipByAd":false,"timeInSeconds":0}],"chestType":6,"chestQP":100,"freeSkipTimeInSeconds":-86400,"freeQuestSkipByAdTimeMins":30,"skipQuestPrice":20,"questPointBoost":{"chestIndex":1,"remainingTime":601}}""",
            QuestDocument.Build(state, 1200, Now).ToJsonString());
        // An untouched state still writes each member: empty lists as [] and the missing boost as
        // null, not left out. The free skip reads -86400 here too.
        Assert.Equal(
            """{"isQuestFeatureAvailable":true,"questPoint":0,"slots":[],"freeQuests":[],"chestType":4,"chestQP":100,"freeSkipTimeInSeconds":-86400,"freeQuestSkipByAdTimeMins":30,"skipQuestPrice":20,"questPointBoost":null}""",
            QuestDocument.Build(new QuestState(), 0, Now).ToJsonString());
    }

    /// <summary>
    /// The first argument of Add is the tool's number and the second the count, so Add(0, 7) gives
    /// HeroFragment, toolType 0, a count of 7. Tools that were never added are still listed, with a
    /// count of 0.
    /// </summary>
    [Fact]
    public void The_inventory_reads_as_it_always_did() => Assert.Equal(
        """{"tools":{"HeroFragment":{"isComingSoon":false,"toolType":0,"itemCount":7,"itemLimit":50},"HeroTicket":{"isComingSoon":false,"toolType":1,"itemCount":0,"itemLimit":5},"SkinFragment":{"isComingSoon":false,"toolType":2,"itemCount":0,"itemLimit":90},"SkinTicketGold":{"isComingSoon":false,"toolType":3,"itemCount":0,"itemLimit":3},"SkinTicketSilver":{"isComingSoon":false,"toolType":4,"itemCount":0,"itemLimit":3},"SkinTicketBronze":{"isComingSoon":false,"toolType":5,"itemCount":0,"itemLimit":3},"CorvelPassTicket":{"isComingSoon":false,"toolType":6,"itemCount":0,"itemLimit":1},"ChestKey":{"isComingSoon":false,"toolType":7,"itemCount":2,"itemLimit":5},"ChestsDynamite":{"isComingSoon":false,"toolType":8,"itemCount":0,"itemLimit":3},"AllCards":{"isComingSoon":true,"toolType":9,"itemCount":0,"itemLimit":1},"SelfBoost":{"isComingSoon":true,"toolType":10,"itemCount":0,"itemLimit":1}},"configs":{"InventoryEnableXpThreshold":400,"HeroTicketFragmentCount":10,"GoldSkinTicketFragmentCount":30,"SilverSkinTicketFragmentCount":20,"BronzeSkinTicketFragmentCount":10,"ChestKeyIgnoreTimeThreshold":600,"ChestsDynamiteIgnoreTimeThreshold":600,"HeroTicketForHigherArenaHeroes":1,"HeroFragmentGoldRate":20,"HeroTicketGoldRate":400,"SkinFragmentGoldRate":10,"SkinTicketGoldGoldRate":600,"SkinTicketSilverGoldRate":400,"SkinTicketBronzeGoldRate":200,"CorvelPassTicketGoldRate":800,"ChestKeyGoldRate":300,"ChestsDynamiteGoldRate":500,"AllCardsGoldRate":0,"SelfBoostGoldRate":0}}""",
        InventoryDesign.Document(new StoredInventory().Add(Tools.ChestKey, 2).Add(0, 7)).ToJsonString());
}
