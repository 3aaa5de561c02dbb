namespace Tornaby.Rules.Tests;

public class QuestPointsTests
{
    [Theory]
    [InlineData(10, 2f, 20)]
    [InlineData(7, 1.5f, 11)] // 10.5 rounds up
    [InlineData(10, 1.1f, 11)] // in double precision 1.1 × 10 lies just above 11 and would round up to 12
    [InlineData(3, 1.25f, 4)]
    [InlineData(25, 1f, 25)]
    [InlineData(0, 2f, 0)]
    public void ABoostedPrize_PaysTheRatesProductRoundedUp(int points, float rate, int boosted)
    {
        Assert.Equal(boosted, QuestPoints.Boosted(points, rate));
        Assert.Equal(boosted - points, QuestPoints.Extra(points, rate));
    }
}
