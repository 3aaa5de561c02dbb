/*
 * Builds daily-gem offers of a chosen age and checks the state DailyGemHandler gives each day, the
 * day it counts down to and the scroll position. The Offer helper makes them all, and a
 * ProfileScope is opened first where the result depends on the clock. Days are indexed from zero,
 * so in a five-day offer the last is 4.
 */
using Tornaby.Client.Progression.Gems;
using Tornaby.Client.Progression.Gems.Screens;
using Tornaby.Client.Tests.Profile;
using State = Tornaby.Client.Progression.Gems.Screens.DailyGemItem.ItemState;

namespace Tornaby.Client.Tests.Quests;

/// <summary>Which day of the daily-gem offer is claimed, ready, to come or missed, and where the pop-up scrolls.</summary>
public sealed class DailyGemTests
{
    private const int Day = 86400;

    /// <summary>
    /// Two days are claimed and two days plus one second have passed, so index 2 is active. At
    /// exactly two days it is still closed, which fixes the comparison as strict. A countdown of -1
    /// means there is no day to count down to.
    /// </summary>
    [Fact]
    public void A_normal_offer_opens_the_next_day_only_once_a_whole_day_more_has_passed()
    {
        using var scope = new ProfileScope();
        var offer = Offer(DailyGemType.Normal, 7, (2 * Day) + 1, claimedCount: 2);
        var states = DailyGemHandler.States(offer, out var countdown, out var last);
        Assert.Equal([State.Claimed, State.Claimed, State.Active, State.Deactive, State.Deactive, State.Deactive, State.Deactive], states);
        Assert.Equal((-1, 2), (countdown, last));
        Assert.Equal(1f / 3f, DailyGemHandler.ScrollOf(last, 7), 5);

        var early = Offer(DailyGemType.Normal, 7, 2 * Day, claimedCount: 2);
        Assert.Equal(State.Deactive, DailyGemHandler.States(early, out _, out _)[2]);
    }

    /// <summary>
    /// Three and a half days in, the offer stands on index 3. Index 1 is behind it and not in the
    /// claimed list, so it is missed, while index 4 is the next to open and becomes the countdown's
    /// target.
    /// </summary>
    [Fact]
    public void A_time_limited_offer_misses_the_days_left_unclaimed_and_counts_down_to_the_next()
    {
        using var scope = new ProfileScope();
        var offer = Offer(DailyGemType.TimeLimited, 5, (int)(3.5 * Day), claimed: [0, 2]);
        var states = DailyGemHandler.States(offer, out var countdown, out _);
        Assert.Equal([State.Claimed, State.Missed, State.Claimed, State.Active, State.Deactive], states);
        Assert.Equal(4, countdown);
        Assert.True(offer.ShouldShowButton);

        // Index 4 is the last of the five days; with it in the list the button is hidden, even
        // though index 3 is not there.
        offer.claimedDays!.Add(4);
        Assert.False(offer.ShouldShowButton);
    }

    /// <summary>
    /// The values fit two days to a column: seven days make four columns, and day 6 lies in the
    /// last, 3 / 3 = 1. Eight days also make four, and day 3 lies in the second, 1 / 3. Two days
    /// make one column, which leaves nothing to scroll and gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0f)]
    [InlineData(7, 6, 1f)]
    [InlineData(8, 3, 1f / 3f)]
    public void The_scroll_brings_the_days_column_forward_a_single_column_stays_put(int days, int day, float position) =>
        Assert.Equal(position, DailyGemHandler.ScrollOf(day, days), 5);

    [Fact]
    public void A_claim_is_reported_with_the_offer_the_gems_and_the_day() =>
        Assert.Equal("DailyGem:7D20:Day3Claim", DailyGemItem.DesignEvent(7, 20, 3));

    /// <summary>
    /// startTime carries the seconds already elapsed, not a point in time. As receivedTime is the
    /// scope's starting time, the offer's age is exactly the value passed until the scope advances.
    /// A normal offer is described by claimedCount, a time-limited one by the list of claimed
    /// indexes.
    /// </summary>
    private static DailyGem Offer(DailyGemType type, int days, int elapsed, int claimedCount = 0, List<int>? claimed = null) => new()
    {
        type = type,
        durationInDay = days,
        startTime = elapsed,
        gemAmount = 20,
        claimedDayCount = claimedCount,
        claimedDays = claimed,
        receivedTime = ProfileScope.Start,
    };
}
