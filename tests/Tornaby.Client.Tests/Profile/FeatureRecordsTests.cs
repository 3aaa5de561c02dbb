/*
 * Checks how a sign-in document fills the profile's records for rentals, borrowed heroes,
 * inventory, gold banks, league, piggy bank and donations, and what a second sign-in clears. The
 * first test signs in with one document holding these records and reads them back, including times
 * that are shifted on receipt. The second signs in twice and follows the rental and clan events
 * raised by the change.
 */
using Tornaby.Client.Clans;
using Tornaby.Client.Clans.Rental;
using Tornaby.Client.GameData;
using Tornaby.Client.Progression;

namespace Tornaby.Client.Tests.Profile;

public sealed class FeatureRecordsTests
{
    [Fact]
    public void SignIn_ReadsEachFeaturesRecord_WithItsReceiptAdjustments()
    {
        using var scope = new ProfileScope("""
            {"experience":0,"gold":0,"gem":0,"trophy":0,
             "rentAdvertisedHeroes":[],"rentedHero":{},"borrowedHero":{"ownerName":"Ana","secondsRemaining":100,"hero":{"heroId":4,"heroLvl":5},"quest":{"type":"Hat","goal":6}},
             "lastBorrowedHero":{"heroId":4,"borrowRefreshSeconds":30},
             "inventory":{"tools":{"ChestKey":{"toolType":"ChestKey","itemCount":2,"itemLimit":5}},"configs":{"ChestKeyIgnoreTimeThreshold":30,"HeroFragmentGoldRate":9}},
             "BattlePassClaimableBanks":[{"battlePassId":"s0","goldAmount":16777217}],
             "eventLeague":{"point":12,"collectedShopItems":[{"index":1,"isPremium":true,"heroId":null}],"gainPlusBoostList":[{"amount":[1,2],"boughtDayIndex":3}]},
             "piggyBank":{"enabled":true,"currentAmount":30},"boostedHero":{"heroId":4,"remainingTime":50},
             "donationInfo":{"isDonationFeatureAvailable":true,"donationRequest":{"heroID":4,"cardType":1,"remainingSecondsToFreeRequest":5000000000}}}
            """);

        // An empty list and an empty object are both read as null, so callers need only one test
        // for "no rental".
        Assert.Null(PlayerProfile.rentAdvertisedHeroes);
        Assert.Null(PlayerProfile.rentedHero);
        var borrowed = PlayerProfile.borrowedHero!;
        // The 100 seconds sent are held as 98, two fewer, so the borrowing ends a little early on
        // the client.
        Assert.Equal((98, 5, QuestType.Hat, 6, "Ana"), (borrowed.secondsRemaining, borrowed.hero.heroLvl, borrowed.quest!.type, borrowed.quest.goal, borrowed.ownerName));
        // The refresh wait is shifted the other way, from 30 to 32, so the client does not expect
        // a new borrowing too soon.
        Assert.Equal(32, PlayerProfile.lastBorrowedHero!.borrowRefreshSeconds);
        // The document has no heroes list, so hero 4 counts as collected only through the borrowed
        // record.
        Assert.True(PlayerProfile.IsHeroCollected(UnitName.Kambiz, includeBorrowed: true));
        Assert.False(PlayerProfile.IsHeroCollected(UnitName.Kambiz, includeBorrowed: false));

        var inventory = PlayerProfile.inventory!;
        // The remaining capacity is the limit less the count, 5 - 2 = 3. The time threshold gains
        // one second, 30 to 31, while the gold rate is taken as sent.
        Assert.Equal((2, 3, 31, 9), (inventory.tools.ChestKey.itemCount, inventory.tools.ChestKey.RemainingCapacity, inventory.configs.ChestKeyIgnoreTimeThreshold, inventory.configs.GetGoldRate(ToolType.HeroFragment)));
        // 16777217 is the first whole number a float cannot hold, so this fails if the amount
        // passes through one.
        Assert.Equal(16777217, Assert.Single(PlayerProfile.claimableGoldBanks!).goldAmount);
        Assert.Equal(3, Assert.Single(PlayerProfile.eventLeague!.gainPlusBoostList!).boughtDayIndex);
        Assert.True(Assert.Single(PlayerProfile.eventLeague.collectedShopItems!).isPremium);
        Assert.Equal((30, 50), (PlayerProfile.piggyBank!.CurrentAmount, PlayerProfile.boostedHero!.RemainingTime));
        // Five billion does not fit in 32 bits, so this field has to stay a long.
        Assert.Equal(5000000000, PlayerProfile.donationInfo!.donationRequest!.remainingSecondsToFreeRequest);
    }

    [Fact]
    public void SigningInAgain_DropsTheClan_AndAHeroOnlyOffered()
    {
        using var scope = new ProfileScope("""{"experience":0,"gold":0,"gem":0,"trophy":0,"rentAdvertisedHeroes":[{"hero":{"heroId":2}}],"rentedHero":{"hero":{"heroId":2},"rentState":0}}""");
        Assert.True(PlayerProfile.IsRented(2));
        PlayerProfile.myClanInfo = new ClanInfo { clanName = "Harbour" };
        var seen = new List<string>();
        Action<int> rental = id => seen.Add($"rental {id}");
        Action removed = () => seen.Add("clan removed");
        PlayerProfile.OnRentedHeroUpdated += rental;
        PlayerProfile.OnMyClanInfoRemoved += removed;
        // The basic document carries no rental, so signing in withdraws hero 2. Rental listeners
        // hear -1 first and then 2, and the clan's removal follows.
        scope.SignIn(ProfileScope.Basic);
        PlayerProfile.OnRentedHeroUpdated -= rental;
        PlayerProfile.OnMyClanInfoRemoved -= removed;

        Assert.Equal(["rental -1", "rental 2", "clan removed"], seen);
        Assert.Null(PlayerProfile.myClanInfo);
        // Although -1 was sent to the rental event, it must not count as a rented hero.
        Assert.False(PlayerProfile.IsRented(-1));
    }
}
