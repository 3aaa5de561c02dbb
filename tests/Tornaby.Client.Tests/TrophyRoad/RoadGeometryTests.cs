/*
 * Checks the arithmetic that turns trophy counts into bar fill and scroll position, using plain
 * item widths and trophy values without a menu.
 */
using Tornaby.Client.Progression;

namespace Tornaby.Client.Tests.TrophyRoad;

/// <summary>Where trophy counts fall along the strip: through item centres, linear between them, on past the end.</summary>
public sealed class RoadGeometryTests
{
    // Two tutorial rewards, then three trophy items 100 trophies apart.
    private static readonly RoadGeometry Road = new([10, 10, 20, 20, 20], [-5, -1, 0, 100, 200]);

    /// <summary>
    /// The trophy part is 60 wide with centres at 10, 30 and 50. 50 trophies lie halfway between
    /// the first two, at 20; 250 is two steps of 25 past the last, so 50 + 2 × 10 = 70.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(50, 20f)]
    [InlineData(100, 30f)]
    [InlineData(150, 40f)]
    [InlineData(200, 50f)]
    [InlineData(250, 70f)]
    public void TheTrophyBar_RunsThroughItemCentres_AndPastTheLastByHalfItsWidthPer25Trophies(int trophy, float covered) =>
        Assert.Equal(covered / 60f, Road.TrophyValue(trophy), 5);

    [Theory]
    [InlineData(-5, 0f)]
    [InlineData(-1, 5f)]
    [InlineData(0, 15f)]
    public void TheTutorialBar_CountsOnlyRewardsStrictlyBelow(int trophy, float covered) =>
        Assert.Equal(covered / 20f, Road.TutorialValue(trophy), 5);

    [Fact]
    public void AScrollPosition_CentresTheTrophies_AndStaysInsideTheStrip()
    {
        var strip = new RoadGeometry([300, 300, 300, 300, 300, 300, 300, 300], [0, 20, 40, 60, 80, 100, 120, 140]);
        // The centre of the first item is at 150, and 150 - 500 is negative, so the position stops
        // at 0.
        Assert.Equal(0f, strip.ScrollPosition(0, 1000, 0, 2400));
        Assert.Equal((strip.X(100) - 500) / 1400f, strip.ScrollPosition(100, 1000, 0, 2400), 5);
        Assert.Equal(1f, strip.ScrollPosition(140, 1000, 0, 2400));
    }
}
