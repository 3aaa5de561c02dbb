/*
 * Checks the plain arithmetic behind the upgrade and boost screens: rounding, count-up times,
 * gains, bar fill, scroll position and refresh interval. The functions are called directly with
 * numbers, so no scene or profile is set up.
 */
using Tornaby.Client.Progression.Boost;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Rules;

namespace Tornaby.Client.Tests.Upgrades;

public sealed class UpgradeNumbersTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 12.5 shows 12 while 13.5 shows 14. 0.04 becomes 0 at the
    /// tenths step and then shows as empty text, not "0".
    /// </summary>
    [Theory]
    [InlineData(12.45f, "12")]
    [InlineData(12.5f, "12")]
    [InlineData(13.5f, "14")]
    [InlineData(0.04f, "")]
    [InlineData(0f, "")]
    public void CardValuesRoundTenthsThenWholeHalvesToEven(float value, string shown) => Assert.Equal(shown, UpgradeNumbers.Shown(value));

    /// <summary>
    /// The rows fit 0.5 + 1.5 * added / 200, held at 2: a gain of 50 gives 0.5 + 0.375 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(50, 0.875f)]
    [InlineData(200, 2f)]
    [InlineData(900, 2f)]
    public void HitPointsCountUpLongerForBiggerGains(int added, float seconds) => Assert.Equal(seconds, UpgradeNumbers.HealthSeconds(added), 3);

    [Fact]
    public void UnchangedValuesGetNoGainAndDoNotCountInTheAverage()
    {
        var deltas = UpgradeNumbers.Deltas([10f, 20f, 30f], [11.56f, 20f, 33.2f]);
        Assert.Equal([1.6f, 0f, 3.2f], deltas);
        // The unchanged middle value is left out: (1.6 + 3.2) / 2 is 2.4, shown as 2.
        Assert.Equal(2, UpgradeNumbers.AverageGain(deltas));
        Assert.Equal("", UpgradeNumbers.Gain(deltas[1]));
        Assert.Equal("+1.6", UpgradeNumbers.Gain(deltas[0]));
        // With no changed value there is nothing to divide by, and the result must be 0.
        Assert.Equal(0, UpgradeNumbers.AverageGain([0f, 0f, 0f]));
        Assert.Equal(0.5f, UpgradeNumbers.DamageSeconds(0));
    }

    [Fact]
    public void TheExperienceBarIsFullAtTheTopLevelAndPartWayBelowIt()
    {
        var top = XpLevels.Table[^1];
        Assert.Equal(1f, UpgradeNumbers.XpFill(top));
        Assert.Equal(1f, UpgradeNumbers.XpFill(top * 10L));
        Assert.Equal(0.5f, UpgradeNumbers.XpFill(45), 3); // level 2 runs from 20 to 70
        // A threshold belongs to the level it opens, so at exactly 20 the bar is empty, not full.
        Assert.Equal(0f, UpgradeNumbers.XpFill(20));
    }

    /// <summary>
    /// The target is 1 at the top and 0 at the bottom: row 2 of 5 gives 1 - 2/4 = 0.5. A single row
    /// would divide by zero, and an index of -1 has no row, so both give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1f)]
    [InlineData(-1, 5, 1f)]
    [InlineData(2, 5, 0.5f)]
    [InlineData(4, 5, 0f)]
    public void TheBoostTableScrollsToThePlayersRowAndAOneRowTableStaysAtTheTop(int index, int count, float target) =>
        Assert.Equal(target, HeroBoostInfo.ScrollTarget(index, count));

    /// <summary>
    /// With three hours left the next refresh comes after one hour, just as two hours remain; at 90
    /// minutes it comes every second.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600, 3600f)]
    [InlineData(90 * 60, 1f)]
    public void TheBoostCountdownTicksEachSecondInItsLastTwoHours(int remaining, float seconds) =>
        Assert.Equal(seconds, BoostStrip.RefreshSeconds(remaining));
}
