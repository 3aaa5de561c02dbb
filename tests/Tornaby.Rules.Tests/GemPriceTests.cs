/*
 * Checks the gem prices for skipping time, finishing a chest, buying gold and maxing a hero.
 */
namespace Tornaby.Rules.Tests;

public class GemPriceTests
{
    /// <summary>
    /// Gems, then gold. The fourth pack is absurdly cheap, so any use of it would show up as a
    /// lower price.
    /// </summary>
    private static readonly GoldPack[] Packs = [new(50, 1000), new(200, 5000), new(400, 12000), new(1, 1_000_000)];

    /// <summary>
    /// Division rounds up, so -700 / 600 gives -1. ForTime lets that through; ToFinishChest is the
    /// one that stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(600, 1)]
    [InlineData(601, 2)]
    [InlineData(3 * 3600, 18)]
    [InlineData(-700, -1)]
    public void TimeCostsAGemPerStartedStep(double seconds, int gems) =>
        Assert.Equal(gems, GemPrice.ForTime(seconds, 600));

    [Theory]
    [InlineData(-700, false, 0)]
    [InlineData(-1, false, 0)]
    [InlineData(601, false, 2)]
    [InlineData(5000, true, 0)]
    public void AFinishedChestIsFreeNeverNegative(double secondsLeft, bool tutorial, int gems) =>
        Assert.Equal(gems, GemPrice.ToFinishChest(secondsLeft, 600, tutorial));

    /// <summary>
    /// Larger packs go first and may repeat: 24000 is twice pack 2, or 800 gems. For 13500, 400 +
    /// 50 + 25 makes 475.
    /// </summary>
    [Theory]
    [InlineData(13500, 475)] // pack 2 + pack 0 + 500 gold at 20 a gem
    [InlineData(999, 50)]
    [InlineData(1000, 50)] // exactly pack 0 buys the pack, not the rate
    [InlineData(0, 0)]
    [InlineData(-25, -1)]
    [InlineData(24000, 800)]
    [InlineData(6000, 250)] // pack 1 + pack 0
    public void GoldIsBoughtInTheFirstThreePacksThenAtTheRate(int gold, int gems) =>
        Assert.Equal(gems, GemPrice.ForGold(gold, Packs, 20));

    [Fact]
    public void AFourthPackNeverLowersThePrice() =>
        Assert.Equal(GemPrice.ForGold(2_000_000, Packs[..3], 20), GemPrice.ForGold(2_000_000, Packs, 20));

    /// <summary>
    /// The step grows with the price: 499 drops to 490, 1234 to 1200 and 12345 to 12000.
    /// </summary>
    [Theory]
    [InlineData(9 * 20, 1f, 0)] // 9 gems round down to nothing
    [InlineData(499 * 20, 1f, 490)]
    [InlineData(500 * 20, 1f, 500)]
    [InlineData(501 * 20, 1f, 500)]
    [InlineData(1234 * 20, 1f, 1200)]
    [InlineData(10001 * 20, 1f, 10000)]
    [InlineData(12345 * 20, 1f, 12000)]
    [InlineData(1000 * 20, 0.5f, 500)]
    public void MaxHeroPriceRoundsDownToItsStep(int gold, float offRate, int gems)
    {
        // Rate-only packs so the gem count before the step is gold / 20.
        GoldPack[] rateOnly = [new(1, int.MaxValue), new(1, int.MaxValue), new(1, int.MaxValue)];
        Assert.Equal(gems, GemPrice.ForMaxHero(gold, offRate, rateOnly, 20));
    }
}
