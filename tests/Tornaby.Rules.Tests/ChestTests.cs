/*
 * Checks how chest cards are split into stacks, how gold is drawn, how free and crown chests
 * refill, and what a chest timer costs to skip. The stock classes keep state between calls and
 * take the current time in seconds as an argument, so each test passes times that only move
 * forward.
 */
namespace Tornaby.Rules.Tests;

public class ChestTests
{
    /// <summary>
    /// Guaranteed special and hero stacks come first and the rest is split evenly, larger stacks
    /// leading: 20 less 2 and 1 leaves 17, dealt as 9 and 8. Two cards for four stacks make only
    /// two stacks, as none may be empty.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 0, 0, new[] { 4, 3, 3 })]
    [InlineData(20, 4, 2, 1, new[] { 2, 1, 9, 8 })]
    [InlineData(2, 4, 0, 0, new[] { 1, 1 })]
    [InlineData(3, 1, 2, 0, new[] { 3 })] // one stack: the guarantee is inside it
    [InlineData(0, 3, 0, 0, new int[0])]
    public void StacksKeepEveryCard(int total, int stacks, int special, int hero, int[] expected)
    {
        var dealt = ChestContents.Stacks(total, stacks, special, hero);
        Assert.Equal(expected, dealt);
        Assert.Equal(total, dealt.Sum());
    }

    [Fact]
    public void GoldStaysInItsBounds()
    {
        var random = new Random(7);
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(ChestContents.Gold(10, 20, random), 10, 20);
        }

        // A minimum above the maximum yields the minimum instead of throwing.
        Assert.Equal(30, ChestContents.Gold(30, 20, random));
    }

    [Fact]
    public void FreeChestsRefillOnePeriodAtATime()
    {
        var stock = new FreeChestStock(0, 100, 0, 0);
        // A full stock is two chests, so 200 s less the 50 passed. TimeOut counts down: at 120 s,
        // 80 remain until the second chest.
        Assert.Equal(150, stock.SecondsToFull(50));
        stock.Advance(120); // one period passed: one chest, 80 s into the next
        Assert.Equal((1, 80f), (stock.Count, stock.TimeOut));
        Assert.True(stock.Take(130));
        Assert.Equal(0, stock.Count);
        Assert.False(stock.Take(131));
    }

    [Fact]
    public void FreeChestsAfterALongAbsenceFillTheStock()
    {
        var stock = new FreeChestStock(0, 100, 0, 0);
        stock.Advance(250);
        // Time beyond the full stock is dropped; the 50 s past the second period earn nothing.
        Assert.Equal((2, 0f), (stock.Count, stock.TimeOut));
        Assert.True(stock.Take(250)); // a full stock starts a whole period now
        Assert.Equal(100, stock.SecondsToFull(250));
    }

    [Fact]
    public void FreeChestTimerOffNeverAdds()
    {
        var stock = new FreeChestStock(1, 0, 0, 0);
        Assert.True(stock.Take(1e6));
        Assert.False(stock.Take(2e6));
    }

    [Fact]
    public void CrownChestNeedsACountAndAFullSetOfCrowns()
    {
        var stock = new CrownChestStock(10, 10, 0, 1, 60, 60, 0);
        // The crowns are complete, but no chest is due until second 60.
        Assert.False(stock.Take(30));
        Assert.Equal(30, stock.SecondsToNext(30));
        Assert.Equal(0, stock.SecondsToNext(60)); // the period ran out: one is ready
        Assert.True(stock.Take(61));
        Assert.Equal(0, stock.Crowns);
        // With 3 of 10 crowns, waiting alone cannot make it ready, which -1 signals.
        Assert.Equal(-1, new CrownChestStock(3, 10, 1, 1, 60, 60, 0).SecondsToNext(0));
    }
}

public class ChestTimerTests
{
    [Theory]
    [InlineData(false, 3600, 0, 5000, 6)] // locked: priced on its whole time
    [InlineData(true, 3600, 1000, 2000, 5)] // 2600 s left
    [InlineData(true, 3600, 0, 3600 + 700, 0)] // long finished: free, not negative
    public void OpeningNowCostsTheTimeLeft(bool unlocking, double time, double started, double now, int gems) =>
        Assert.Equal(gems, ChestTimer.GemsToOpen(unlocking, time, started, now, 600, tutorialChest: false));

    [Fact]
    public void AQueuedChestStartsWhenTheUnlockingOneEnds() =>
        Assert.Equal(900 + 3600 - 100, ChestTimer.QueuedSecondsLeft(900, 0, 3600, 100));
}
