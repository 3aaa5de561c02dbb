/*
 * Checks DonationLimits, which compares a donor's daily and per-request counts with the arena's
 * limits and returns the first refusal that applies, or None.
 */
namespace Tornaby.Rules.Tests;

/// <summary>Who may give a card to a request: the first rule that stops him, in order.</summary>
public sealed class DonationLimitsTests
{
    private static readonly DonationArena Arena = new(new DonationPair(10, 2), new DonationPair(10, 1), new DonationPair(2, 1));

    /// <summary>
    /// Card types 0 and 1 count as basic here and 2 as special, each with its own counters: a
    /// special card passes with 10 basic ones already given that day. The own-request row breaks
    /// several other rules too, which proves that this check comes first.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 9, 0, 0, 0, 10, 5, DonationRefusal.None)]
    [InlineData(false, 0, 10, 0, 0, 0, 10, 5, DonationRefusal.DailyBasicLimit)]
    [InlineData(false, 1, 0, 0, 2, 2, 10, 5, DonationRefusal.RequestBasicLimit)]
    [InlineData(false, 0, 0, 0, 0, 10, 10, 5, DonationRefusal.RequestFull)]
    [InlineData(true, 0, 10, 0, 2, 10, 10, 0, DonationRefusal.OwnRequest)]
    [InlineData(false, 0, 0, 0, 0, 0, 10, 0, DonationRefusal.NotEnoughCards)]
    [InlineData(false, 2, 10, 1, 0, 0, 1, 3, DonationRefusal.None)]
    [InlineData(false, 2, 0, 2, 0, 0, 1, 3, DonationRefusal.DailySpecialLimit)]
    [InlineData(false, 2, 0, 0, 1, 0, 1, 3, DonationRefusal.RequestSpecialLimit)]
    public void The_first_rule_that_applies_decides(
        bool own, int cardType, int dailyBasic, int dailySpecial, int given, int received, int total, int owned, DonationRefusal expected) =>
        Assert.Equal(expected, DonationLimits.Check(Arena, own, cardType, dailyBasic, dailySpecial, given, received, total, owned));

    /// <summary>
    /// Enum.GetValues sorts by numeric value, so Sunday, which is 0, precedes Saturday.
    /// </summary>
    [Fact]
    public void Special_cards_wait_for_the_weekend() =>
        Assert.Equal([DayOfWeek.Sunday, DayOfWeek.Saturday], Enum.GetValues<DayOfWeek>().Where(DonationLimits.IsWeekend));
}
