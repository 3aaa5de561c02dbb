namespace Tornaby.Rules.Tests;

public class ExtraPickTests
{
    // Chest kinds: 6 giant, 4 silver, 16 fortune (fixed rules); 11 tournament, 9 rental (priced by the opening).
    [Theory]
    [InlineData(6, 10, new[] { 10, 20, 0, 0 })] // the table's two prices, then no more; a multiplier sent along is ignored
    [InlineData(4, 0, new[] { 0, 0 })] // no price in the table: none for sale
    [InlineData(16, 0, new[] { 20, 40, 0 })]
    [InlineData(11, 5, new[] { 20, 25, 30, 35, 40, 0 })] // 3 picks of 8 cards: the five cards left, each dearer
    [InlineData(9, 0, new[] { 0 })] // priced by the opening, but the answer named no price
    public void EachKindSellsItsOwnPicks(int type, int multiplier, int[] prices)
    {
        var (first, second) = type switch
        {
            6 => (10, 20),
            16 => (20, 40),
            _ => (0, 0),
        };
        for (var bought = 0; bought < prices.Length; bought++)
        {
            Assert.Equal(prices[bought], ExtraPick.Next(type, multiplier, picks: 3, bought, dealt: 8, first, second));
        }
    }
}
