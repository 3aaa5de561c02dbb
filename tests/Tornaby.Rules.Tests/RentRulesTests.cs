/*
 * Checks how a rented hero is graded, rewarded and priced, how far its quest has come, and when
 * its chest may be taken. The grade comes first: reward and base cost use it to pick an entry from
 * a list, and the price then depends on whether the hero is owned.
 */
namespace Tornaby.Rules.Tests;

public sealed class RentRulesTests
{
    private static readonly int[] Rewards = [100, 200, 400, 800, 1000, 1200];

    /// <summary>
    /// The rows agree with ceil(value × 6) − 1, held at 0 or above: 0.16 gives ceil(0.96) − 1 = 0,
    /// 0.17 gives ceil(1.02) − 1 = 1, and a full bar gives 5, the last index.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(0f, 0)]
    [InlineData(0.16f, 0)]
    [InlineData(0.17f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(1f, 5)]
    public void A_hero_is_graded_by_its_upgrade_bar(float value, int index) => Assert.Equal(index, RentRules.ProgressionIndex(value, 6));

    [Fact]
    public void Reward_and_price_follow_the_grade_and_a_missing_hero_costs_the_multiple()
    {
        Assert.Equal(400, RentRules.Reward(Rewards, 0.5f));
        Assert.Equal(80, RentRules.BaseCost([20, 40, 80, 160, 200, 240], 6, 0.5f));
        // A shorter price list gives its last entry rather than failing.
        Assert.Equal(40, RentRules.BaseCost([20, 40], 6, 1f));
        Assert.Equal(20, RentRules.Price(20, ownsHero: true, 4));
        Assert.Equal(80, RentRules.Price(20, ownsHero: false, 4));
    }

    /// <summary>
    /// 35 × 12 / 36 is 11.67 and counts as 11; a goal of zero gives 0 instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(35, 12, 36, 11)]
    [InlineData(36, 12, 36, 12)]
    [InlineData(5, 3, 0, 0)]
    public void Quest_steps_are_whole(int progression, int steps, int goal, int reached) => Assert.Equal(reached, RentRules.StepsReached(progression, steps, goal));

    [Theory]
    [InlineData(false, 3, true, true)] // quest done while time runs
    [InlineData(false, 1, true, false)] // some progress, time left
    [InlineData(false, 1, false, true)] // some progress, time over
    [InlineData(false, 0, false, false)] // no progress at all
    [InlineData(true, 3, true, false)] // taken already
    public void The_chest_waits_for_the_quest_or_the_end_of_a_loan_with_progress(bool claimed, int progression, bool timeLeft, bool claimable) =>
        Assert.Equal(claimable, RentRules.ChestClaimable(claimed, progression, 3, 3, timeLeft));
}
