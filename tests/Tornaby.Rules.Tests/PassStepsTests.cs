/*
 * Checks how hats and elapsed days open pass steps, and how surplus hats turn into banked gold.
 */
namespace Tornaby.Rules.Tests;

/// <summary>The battle pass's steps, day gate, hats and bank as both sides count them.</summary>
public sealed class PassStepsTests
{
    /// <summary>
    /// Indexes start at 0, with -1 for none. A free first step shifts the result up by one: 10 hats
    /// at 10 a step reach index 0 without it. A step cost of 0 leaves only the free step.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true, 30, 0)]
    [InlineData(25, 10, true, 30, 2)]
    [InlineData(290, 10, true, 30, 29)]
    [InlineData(5000, 10, true, 30, 29)]
    [InlineData(0, 10, false, 30, -1)]
    [InlineData(10, 10, false, 30, 0)]
    [InlineData(7, 0, false, 30, -1)]
    [InlineData(7, 0, true, 30, 0)]
    public void Hats_reach_steps(int hats, int perStep, bool firstFree, int steps, int reached) =>
        Assert.Equal(reached, PassSteps.ReachedIndex(hats, perStep, firstFree, steps));

    /// <summary>
    /// The step changes at exactly 86,400 seconds, and the index stops at 29, the last of 30.
    /// </summary>
    [Theory]
    [InlineData(86_399, true, 1)]
    [InlineData(86_400, true, 2)]
    [InlineData(0, false, 0)]
    [InlineData(100 * 86_400, true, 29)]
    public void A_day_opens_one_more_step(long elapsed, bool firstFree, int open) =>
        Assert.Equal(open, PassSteps.LastAvailableIndex(elapsed, firstFree, 30));

    /// <summary>
    /// From 9 hats with a maximum of 10, one of the three fills the step and two go to the bank.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 3, 10, 10, 2)]
    [InlineData(10, 0, 3, 10, 10, 3)]
    [InlineData(2, 0, 3, 10, 5, 0)]
    public void New_hats_fill_the_steps_first_and_the_rest_goes_to_the_bank(int hats, int extra, int added, int max, int newHats, int newExtra) =>
        Assert.Equal((newHats, newExtra), PassSteps.AddHats(hats, extra, added, max));

    [Theory]
    [InlineData(289, 1000, 0)]
    [InlineData(290, 12, 200)]
    [InlineData(290, 1000, 500)]
    public void The_bank_fills_only_past_the_last_step_and_up_to_its_capacity(int hats, int extra, int gold) =>
        Assert.Equal(gold, PassSteps.StashedGold(hats, extra, 290, 100, 5, 50, 500));
}
