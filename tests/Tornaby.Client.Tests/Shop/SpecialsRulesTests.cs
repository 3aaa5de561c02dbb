/*
 * Checks pure shop rules and small state objects by calling them directly: free halves of video
 * gifts, the piggy bank, subscription timing and buying, and which edition shows which components.
 * State objects are mostly parsed from short JSON records, and ProfileScope supplies a clock that
 * a test moves by hand, so countdowns are compared as exact seconds. Some rules read static state
 * such as Constants.store, so a test that changes it must put it back. The World collection keeps
 * these tests from running in parallel with others in that collection, which may use the same
 * statics.
 */
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Daily;
using Tornaby.Client.Shop.Editions;
using Tornaby.Client.Shop.Subscription;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Shop;

/// <summary>The rules the specials, the piggy bank, the subscription's timer and the edition components decide by.</summary>
[Collection("World")]
public sealed class SpecialsRulesTests
{
    [Theory]
    [InlineData(2, true, 2, true)] // the first of two claims is free
    [InlineData(2, true, 1, false)] // the second asks for a video
    [InlineData(1, false, 1, false)] // without halves every claim asks for one
    public void AGiftIsFreeOnlyOnTheEvenCountsOfAHalfByVideoItem(int max, bool half, int left, bool free)
    {
        var item = new DailyOfferItem { type = DailyOfferType.VideoGem, maxBuyLimit = max, halfByVideo = half, buyLimit = left };
        Assert.Equal(free, item.IsFreeHalf());
        // Same count and half flag, but a hero item: the free half depends on the item's type as
        // well.
        Assert.False(new DailyOfferItem { type = DailyOfferType.Hero, halfByVideo = true, buyLimit = 2 }.IsFreeHalf());
    }

    [Fact]
    public void APiggyBankCapsAtItsLevel_StartsItsFullTimeOnce_LosesItsGemsWhenItEnds_AndKeepsItsBuyCooldown()
    {
        using var scope = new ProfileScope();
        InformationAsset.Create(ConfigCache.ForGame());
        // The cap and the full-time length come from the shipped level 0 data, so the expectations
        // below follow the configuration instead of repeating its numbers.
        var level = InformationAsset.Instance.GetPiggyBankLevelsInfo()![0];
        var bank = PiggyBank.FromJson(JSONObject.Parse("""{"enabled":true,"level":0,"currentAmount":140,"remainingBuyCooldown":500}"""))!;
        scope.Advance(100);
        // 140 + 20 would be 160; the setter holds the amount at the level's maximum and starts the
        // full-time countdown. The buy cooldown is separate and has simply run from 500 to 400 in
        // the 100 seconds passed.
        bank.CurrentAmount += 20;
        Assert.Equal((level.maxValue, level.maxCooldownDuration, 400), (bank.CurrentAmount, bank.RemainingMaxedCooldown, bank.RemainingBuyCooldown));

        // A later win while full changes neither the gems nor the countdown.
        scope.Advance(50);
        bank.CurrentAmount += 2;
        Assert.Equal((level.maxValue, level.maxCooldownDuration - 50, 350), (bank.CurrentAmount, bank.RemainingMaxedCooldown, bank.RemainingBuyCooldown));
        // 50 seconds of the countdown were already used, so this step passes its end by 50. The
        // remaining time must stop at 0, not go negative, and the gems go with it.
        scope.Advance(level.maxCooldownDuration);
        Assert.Equal((0, 0), (bank.RemainingMaxedCooldown, bank.CurrentAmount));
    }

    /// <summary>
    /// The discount is minOff plus offCoefficient for each gem above minValue: at 100 gems 20 + 0 =
    /// 20, at 300 gems 20 + 200 × 0.1 = 40.
    /// </summary>
    [Theory]
    [InlineData(100, 20)]
    [InlineData(300, 40)]
    public void ThePiggyBanksDiscountGrowsWithItsGemsAboveTheMinimum(int amount, int discount) =>
        Assert.Equal(discount, PiggyBank.Discount(new PiggyBankInfo { minValue = 100, maxValue = 500, minOff = 20, offCoefficient = 0.1f }, amount));

    /// <summary>
    /// The fraction is dropped, anything below zero counts as zero, and one second is added: 90.7
    /// gives 90 + 1 = 91, while 0 and -5 both give 1. The delay is therefore at least one second.
    /// </summary>
    [Theory]
    [InlineData(90.7, 91f)]
    [InlineData(0, 1f)]
    [InlineData(-5, 1f)]
    public void TheSubscriptionsCheckWaitsOnePastItsPeriodsWholeSeconds(double remaining, float delay) =>
        Assert.Equal(delay, SubscriptionTimer.DelayFor(remaining));

    [Fact]
    public void ASubscriptionWithANegativeEndIsHeldButNotRunning()
    {
        using var scope = new ProfileScope();
        // Being held and running are separate: hasSubscribed stays true as the record says, while
        // the end 50 seconds ago makes IsSubscribed false and the remaining time 0 instead of -50.
        var state = SubscriptionState.FromJson(JSONObject.Parse("""{"hasSubscribed":true,"subscriptionType":0,"relativeEndtimeinSec":-50}"""))!;
        Assert.Equal((true, false, 0.0), (state.hasSubscribed, state.IsSubscribed(), state.GetRemainingSeconds()));
    }

    [Theory]
    [InlineData(Store.GooglePlay, "googleplay", true, false)] // a month may become a year, not be renewed weeks early
    [InlineData(Store.Bazzar, "bazzar", false, false)] // the Cafe Bazaar edition changes no running subscription
    [InlineData(Store.GooglePlay, "bazzar", false, false)] // bought in another store
    public void ARunningMonthIsBoughtAgainOnlyAsTheSubscriptionsRulesAllow(Store edition, string boughtIn, bool year, bool month)
    {
        using var scope = new ProfileScope();
        // The edition is static and outlives the test, so it is kept here and restored in the
        // finally block even when an assertion throws.
        var was = Constants.store;
        Constants.store = edition;
        try
        {
            // 1,728,000 seconds are 20 days still to run on a monthly subscription. Only the store
            // it was bought in and the current edition differ between the cases.
            PlayerProfile.subscriptionState = SubscriptionState.FromJson(JSONObject.Parse(
                "{\"hasSubscribed\":true,\"subscriptionType\":0,\"relativeEndtimeinSec\":1728000,\"purchaseData\":{\"store\":\"" + boughtIn + "\",\"isDirectBuy\":false}}"));
            Assert.Equal((year, month), (StorePurchases.CanBuySubscription(SubscriptionType.Yearly), StorePurchases.CanBuySubscription(SubscriptionType.Monthly)));
        }
        finally
        {
            Constants.store = was;
            PlayerProfile.subscriptionState = null;
        }
    }

    [Theory]
    [InlineData(Store.Mena_GooglePlay, null)]
    [InlineData(Store.AppStore, null)]
    [InlineData(Store.Bazzar, EditionRules.Region.FA)]
    [InlineData(Store.EU_AppStore, EditionRules.Region.EU)]
    [InlineData(Store.CN_GooglePlay, EditionRules.Region.CN)]
    public void ActiveByStore_FollowsTheEditionsRegion_AndSomeEditionsChangeNothing(Store store, EditionRules.Region? region) =>
        Assert.Equal(region, EditionRules.RegionOf(store));

    [Fact]
    public void TheStoreAndLanguageComponents_ShowHideOrLeave()
    {
        Store[] listed = [Store.Bazzar];
        // The answer has three values: true shows the object, false hides it and null leaves it as
        // it is. Without a list of stores there is nothing to decide, hence null.
        Assert.Null(EditionRules.EnableInStore(null, Store.Bazzar, false, ""));
        // The store is listed, yet a non-empty last argument on an iPhone gives null; the next
        // call, with an empty one, gives true.
        Assert.Null(EditionRules.EnableInStore(listed, Store.Bazzar, iPhone: true, "13"));
        Assert.True(EditionRules.EnableInStore(listed, Store.Bazzar, iPhone: true, ""));
        Assert.False(EditionRules.EnableInStore(listed, Store.GooglePlay, false, ""));
        Assert.False(EditionRules.EnableInStoreAndLanguage(listed, [Language.FA], Store.Bazzar, Language.EN));
        Assert.True(EditionRules.EnableInStoreAndLanguage(listed, [Language.FA], Store.Bazzar, Language.FA));
        Assert.False(EditionRules.DisableInStoreAndLanguage(listed, [Language.FA], Store.Bazzar, Language.FA));
        // The disabling rules answer false or null here: a language that does not match leaves the
        // object alone, where the enabling rule above hides it.
        Assert.Null(EditionRules.DisableInStoreAndLanguage(listed, [Language.FA], Store.Bazzar, Language.EN));
        Assert.False(EditionRules.DisableInStore(listed, Store.Bazzar));
        Assert.Null(EditionRules.DisableInStore(null, Store.Bazzar));
        // The cast gives the tuple's second element the type bool?, so both tuples have the same
        // type and can be compared.
        Assert.Equal((false, (bool?)null), (EditionRules.DisableInDirectBuy(true)!.Value, EditionRules.DisableInDirectBuy(false)));
    }
}
