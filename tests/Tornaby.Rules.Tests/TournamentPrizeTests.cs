namespace Tornaby.Rules.Tests;

public class TournamentPrizeTests
{
    [Theory]
    [InlineData(220, 110)]
    [InlineData(3, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(-40, 0)] // a table that shrinks never takes gold from a subscriber
    public void ASubscriberEarnsHalfAgainRoundedDown(int prize, int share) =>
        Assert.Equal(share, TournamentPrize.SubscriberShare(prize));
}
