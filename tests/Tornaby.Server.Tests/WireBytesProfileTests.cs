/*
 * Builds two stored profiles, one filled and one nearly empty, and compares the whole JSON text of
 * each with a fixed string. The name in a row of Expected picks the state that Built makes,
 * ProfileDocument.Build turns that state and the fixed Now into a document, and the theory
 * compares the two texts. A moved member, a changed default or another way of rounding a timer
 * therefore fails the test, even where the JSON would mean the same.
 */
using Tornaby.Rules;
using Tornaby.Server.Profile;
using Tornaby.Server.TimedBoosts;

namespace Tornaby.Server.Tests;

/// <summary>
/// The sign-in's profile as the profile feature makes it, to the byte: chests in each state, heroes and their cards,
/// skins and deck, the free and crown chests with their fractional timers, a timed boost, the subscription and the
/// trophy road; and a fresh profile, which leaves the last two out.
/// </summary>
public sealed class WireBytesProfileTests
{
    /// <summary>
    /// A double of this size moves in steps of about 0.0000002, so Now - (Now - 1000.3) isn't
    /// exactly 1000.3. The expected 13399.7 and 86379.8 thus also hold the document to short
    /// decimals, with no trailing noise.
    /// </summary>
    private const double Now = 1_773_500_000.25;

    /// <summary>
    /// Each row pairs a name that Built understands with the full text expected for it. The texts
    /// are raw strings, so their quotes need no escapes and each character, spaces included, is
    /// compared.
    /// </summary>
    public static TheoryData<string, string> Expected => new()
    {
        { "full", """{"chests":[{"slot":0,"type":3,"wait":10700,"state":1,"arena":2,"boostRate":1.5},{"slot":1,"type":2,"wait":3600,"state":0,"arena":1,"boostRate":0}],"heroes":[{"ab1":{"cardsCount":5,"level":2},"ab2":{"cardsCount":0,"level":1},"sp":{"cardsCount":2,"level":1},"cardsCount":17,"level":3,"heroID":4}],"unlockedSkins":["samurai_ronin"],"deck":[0,4,7],"experience":789,"gold":1234,"gem":56,"maxTrophy":455,"trophy":410,"arenaIndex":2,"freeChests":{"maxTime":14400,"count":1,"timeout":13399.7},"crownChest":{"max":10,"crowns":4,"maxTime":86400,"count":0,"maxCount":1,"timeout":86379.8},"boostItems":[{"boostType":0,"rate":2.5,"coefficient":2.5,"durationSeconds":3601,"usageLimit":0,"maxUsageLimit":0}],"hasAvailableTournament":false,"inventory":{"tools":{"HeroFragment":{"isComingSoon":false,"toolType":0,"itemCount":0,"itemLimit":50},"HeroTicket":{"isComingSoon":false,"toolType":1,"itemCount":0,"itemLimit":5},"SkinFragment":{"isComingSoon":false,"toolType":2,"itemCount":0,"itemLimit":90},"SkinTicketGold":{"isComingSoon":false,"toolType":3,"itemCount":0,"itemLimit":3},"SkinTicketSilver":{"isComingSoon":false,"toolType":4,"itemCount":0,"itemLimit":3},"SkinTicketBronze":{"isComingSoon":false,"toolType":5,"itemCount":0,"itemLimit":3},"CorvelPassTicket":{"isComingSoon":false,"toolType":6,"itemCount":0,"itemLimit":1},"ChestKey":{"isComingSoon":false,"toolType":7,"itemCount":0,"itemLimit":5},"ChestsDynamite":{"isComingSoon":false,"toolType":8,"itemCount":0,"itemLimit":3},"AllCards":{"isComingSoon":true,"toolType":9,"itemCount":0,"itemLimit":1},"SelfBoost":{"isComingSoon":true,"toolType":10,"itemCount":0,"itemLimit":1}},"configs":{"InventoryEnableXpThreshold":400,"HeroTicketFragmentCount":10,"GoldSkinTicketFragmentCount":30,"SilverSkinTicketFragmentCount":20,"BronzeSkinTicketFragmentCount":10,"ChestKeyIgnoreTimeThreshold":600,"ChestsDynamiteIgnoreTimeThreshold":600,"HeroTicketForHigherArenaHeroes":1,"HeroFragmentGoldRate":20,"HeroTicketGoldRate":400,"SkinFragmentGoldRate":10,"SkinTicketGoldGoldRate":600,"SkinTicketSilverGoldRate":400,"SkinTicketBronzeGoldRate":200,"CorvelPassTicketGoldRate":800,"ChestKeyGoldRate":300,"ChestsDynamiteGoldRate":500,"AllCardsGoldRate":0,"SelfBoostGoldRate":0}},"subscriptionState":{"hasSubscribed":true,"subscriptionType":1,"relativeEndtimeinSec":99},"trophyRoad":{"trophyRoadClaimedAbilityCards":[{"index":3,"heroId":4}],"lastTrophyRoadRewardIndex":3,"lastTrophyRoadRewardIndexSubscription":-1000}}""" },
        { "fresh", """{"chests":[],"heroes":[],"unlockedSkins":[],"deck":[],"experience":0,"gold":0,"gem":0,"maxTrophy":0,"trophy":0,"arenaIndex":0,"freeChests":{"maxTime":14400,"count":2,"timeout":0},"crownChest":{"max":10,"crowns":0,"maxTime":86400,"count":0,"maxCount":1,"timeout":86400},"boostItems":[],"hasAvailableTournament":false,"inventory":{"tools":{"HeroFragment":{"isComingSoon":false,"toolType":0,"itemCount":0,"itemLimit":50},"HeroTicket":{"isComingSoon":false,"toolType":1,"itemCount":0,"itemLimit":5},"SkinFragment":{"isComingSoon":false,"toolType":2,"itemCount":0,"itemLimit":90},"SkinTicketGold":{"isComingSoon":false,"toolType":3,"itemCount":0,"itemLimit":3},"SkinTicketSilver":{"isComingSoon":false,"toolType":4,"itemCount":0,"itemLimit":3},"SkinTicketBronze":{"isComingSoon":false,"toolType":5,"itemCount":0,"itemLimit":3},"CorvelPassTicket":{"isComingSoon":false,"toolType":6,"itemCount":0,"itemLimit":1},"ChestKey":{"isComingSoon":false,"toolType":7,"itemCount":0,"itemLimit":5},"ChestsDynamite":{"isComingSoon":false,"toolType":8,"itemCount":0,"itemLimit":3},"AllCards":{"isComingSoon":true,"toolType":9,"itemCount":0,"itemLimit":1},"SelfBoost":{"isComingSoon":true,"toolType":10,"itemCount":0,"itemLimit":1}},"configs":{"InventoryEnableXpThreshold":400,"HeroTicketFragmentCount":10,"GoldSkinTicketFragmentCount":30,"SilverSkinTicketFragmentCount":20,"BronzeSkinTicketFragmentCount":10,"ChestKeyIgnoreTimeThreshold":600,"ChestsDynamiteIgnoreTimeThreshold":600,"HeroTicketForHigherArenaHeroes":1,"HeroFragmentGoldRate":20,"HeroTicketGoldRate":400,"SkinFragmentGoldRate":10,"SkinTicketGoldGoldRate":600,"SkinTicketSilverGoldRate":400,"SkinTicketBronzeGoldRate":200,"CorvelPassTicketGoldRate":800,"ChestKeyGoldRate":300,"ChestsDynamiteGoldRate":500,"AllCardsGoldRate":0,"SelfBoostGoldRate":0}}}""" },
    };

    /// <summary>
    /// Only "fresh" is looked for by name; any other name gives the full profile, so a further row
    /// in Expected needs its own branch here.
    /// </summary>
    private static string Built(string name)
    {
        // With two free chests in stock the timeout reads 0, although the stamp is 10 seconds old
        // and 14400 - 10 would leave 14390. The crown chest is stamped at Now with 86400 seconds
        // to go, so its timeout reads the full 86400.
        var fresh = new ProfileState { FreeChest = new FreeChestStock(2, 14_400, 0, Now - 10), CrownChest = new CrownChestStock(0, 10, 0, 1, 86_400, 86_400, Now) };
        if (name == "fresh")
        {
            return ProfileDocument.Build(fresh, Now).ToJsonString();
        }

        // The copy keeps fresh's value for whatever isn't set here, such as the inventory, whose
        // counts stay 0 in both texts. StoredCard takes the level before the count, and StoredHero
        // takes the hero's own card, then ab1, ab2 and sp: (3, 17) reads as level 3 with 17 cards,
        // and (2, 5) as ab1 at level 2 with 5 cards. The locked chest shows its whole wait of 3600
        // and, given no rate, a boostRate of 0.
        var state = fresh with
        {
            Gold = 1234,
            Gem = 56,
            Experience = 789,
            Trophy = 410,
            MaxTrophy = 455,
            Arena = 2,
            Deck = [0, 4, 7],
            UnlockedSkins = ["samurai_ronin"],
            Heroes = [new StoredHero(4, new StoredCard(3, 17), new StoredCard(2, 5), new StoredCard(1, 0), new StoredCard(1, 2))],
            Chests = [new StoredChest(0, 3, StoredChest.Unlocking, 2, 10_800, Now - 100.4, 1.5f), new StoredChest(1, 2, StoredChest.Locked, 1, 3600)],
            FreeChest = new FreeChestStock(1, 14_400, 0, Now - 1000.3),
            CrownChest = new CrownChestStock(4, 10, 0, 1, 86_400.5f, 86_400, Now - 20.7),
            TimedBoosts = [new StoredTimedBoost(TimedBoostRules.Chest, 2.5f, Now - 10, Now + 3600.2)],
            Subscription = new StoredSubscription(1, Now + 99.9),
            TrophyRoadCards = [new(3, 4)],
            LastTrophyRoadRewardIndex = 3,
        };
        // Times left are written differently by kind. The unlocking chest has 10800 - 100.4 =
        // 10699.6 left and reads 10700, the boost's 3600.2 reads 3601, and the subscription's 99.9
        // is cut to 99. The free chest, 14400 - 1000.3 = 13399.7, and the crown chest, 86400.5 -
        // 20.7 = 86379.8, keep their fraction.
        return ProfileDocument.Build(state, Now).ToJsonString();
    }

    [Theory]
    [MemberData(nameof(Expected))]
    public void A_profile_reads_as_it_always_did(string name, string expected) => Assert.Equal(expected, Built(name));
}
