namespace Tornaby.Rules.Tests;

/// <summary>When a running subscription may be bought again: by hand in its last five days, or a month made a year.</summary>
public sealed class SubscriptionRulesTests
{
    [Theory]
    [InlineData(432_000, true, "googleplay", true)] // exactly five days left, with direct buy
    [InlineData(432_001, true, "googleplay", false)] // one second more
    [InlineData(432_000, false, "myket", true)] // Myket renews without direct buy
    [InlineData(432_000, false, "googleplay", false)] // elsewhere it needs direct buy
    public void A_subscription_is_renewed_by_hand_only_in_its_last_five_days_where_the_edition_allows(double remaining, bool directBuy, string store, bool renews) =>
        Assert.Equal(renews, SubscriptionRules.CanManuallyRenew(true, true, remaining, directBuy, store));

    [Theory]
    [InlineData(false, false, "googleplay", true)]
    [InlineData(true, false, "googleplay", false)] // a year is never upgraded
    [InlineData(false, false, "bazzar", false)]
    [InlineData(false, true, "eu_appstore", false)]
    [InlineData(false, true, "cn_appstore", false)]
    [InlineData(false, false, "mena_appstore", false)] // the MENA App Store only with direct buy
    [InlineData(false, true, "mena_appstore", true)]
    public void A_month_becomes_a_year_only_where_the_store_can_change_a_running_subscription(bool yearly, bool directBuy, string store, bool upgrades) =>
        Assert.Equal(upgrades, SubscriptionRules.CanUpgrade(true, true, yearly, directBuy, store));

    [Fact]
    public void Neither_holds_for_a_subscription_that_ended_or_was_bought_in_another_store()
    {
        Assert.False(SubscriptionRules.CanManuallyRenew(false, true, 10, true, "myket"));
        Assert.False(SubscriptionRules.CanManuallyRenew(true, false, 10, true, "myket"));
        Assert.False(SubscriptionRules.CanUpgrade(false, true, false, true, "googleplay"));
        Assert.False(SubscriptionRules.CanUpgrade(true, false, false, true, "googleplay"));
    }
}
