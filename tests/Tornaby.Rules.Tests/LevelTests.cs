/*
 * Checks the experience table, the level limit on referral codes, the rounding of hit points and
 * the upgrade bar.
 */
namespace Tornaby.Rules.Tests;

public class LevelTests
{
    /// <summary>
    /// A level's minimum belongs to it and its maximum to the next one: 19 is level 1, 20 is level
    /// 2. At the top level both are 648770, so its range is 0 and code dividing by the range must
    /// handle that.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0, 0)]
    [InlineData(0, 1, 0, 20)]
    [InlineData(19, 1, 0, 20)]
    [InlineData(20, 2, 20, 70)]
    [InlineData(100, 3, 70, 170)]
    [InlineData(648769, 14, 328770, 648770)]
    [InlineData(648770, 15, 648770, 648770)]
    [InlineData(700000, 15, 648770, 648770)]
    public void ExperienceFallsInOneLevel(long xp, int level, int min, int max)
    {
        Assert.Equal(level, XpLevels.LevelOf(xp));
        Assert.Equal(min, XpLevels.LevelMin(xp));
        Assert.Equal(max, XpLevels.LevelMax(xp));
        Assert.Equal(max - min, XpLevels.LevelRange(xp));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 1)]
    [InlineData(50, 1)]
    [InlineData(100, 2)]
    [InlineData(299, 2)]
    [InlineData(300, 3)]
    [InlineData(1000, 3)]
    public void OnAnyTable_ALevelCountsTheStartsReached(int experience, int level) =>
        Assert.Equal(level, XpLevels.LevelOf(experience, [0, 100, 300]));

    /// <summary>
    /// The top award is the highest level, not the last entry: 7 in { 3, 7, 5 }. Reaching that
    /// level already closes entry.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7, 5 }, 0, true)] // level 1
    [InlineData(new[] { 3, 7, 5 }, 1769, true)] // level 6
    [InlineData(new[] { 3, 7, 5 }, 1770, false)] // level 7, the top award's
    [InlineData(new[] { 3 }, 648770, false)]
    [InlineData(new int[0], 0, false)] // without awards nobody enters a code
    public void AReferralCode_IsEnteredOnlyBelowTheTopAwardsLevel(int[] awardLevels, long experience, bool may) =>
        Assert.Equal(may, ReferralLevels.MayEnterCode(experience, ReferralLevels.Top(awardLevels)));

    [Fact]
    public void LevelsPastTheTopStartAtTheLastEntry() => Assert.Equal(648770, XpLevels.StartOf(20));

    /// <summary>
    /// Ties go to the even neighbour at both stages, so 2.5 becomes 2 while 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(2.45f, 2f)] // 2.45 settles to 2.4 (tenths), then 2
    [InlineData(2.55f, 3f)] // 2.55 settles to 2.6, then 3
    public void HitPointsSettleTenthsThenWhole(float raw, float settled) =>
        Assert.Equal(settled, HalfEven.TenthsThenWhole(raw));

    [Fact]
    public void UpgradeBarRunsFromZeroToOne()
    {
        float[] percents = [0.1f, 0.1f, 0.155f, 0.334f];
        int[] max = [10, 10, 8, 12];
        // Stats start at 1, so all ones is an empty bar. A stat of 0 is out of range and turns the
        // whole result into -1.
        Assert.Equal(0f, UpgradeBar.Progress([1, 1, 1, 1], max, percents));
        Assert.Equal(1f, UpgradeBar.Progress(max, max, percents));
        Assert.Equal(-1f, UpgradeBar.Progress([5, 5, 5, 0], max, percents));
        var middle = UpgradeBar.Progress([5, 5, 4, 6], max, percents);
        Assert.InRange(middle, 0.01f, 0.99f);
        // Holds only if Progress already rounds to two decimals.
        Assert.Equal(middle, MathF.Round(middle * 100f) / 100f);
    }
}
