namespace Tornaby.Rules.Tests;

public class ToolArrivalTests
{
    [Theory]
    [InlineData(1, false, true)] // one free place keeps them all, past the limit
    [InlineData(0, false, false)]
    [InlineData(-2, false, false)] // more held than the limit allows
    [InlineData(0, true, true)] // a reward that passes the limit
    public void ArrivingTools_AreKeptWhileThereIsRoom(long room, bool bypass, bool kept) =>
        Assert.Equal(kept, ToolArrival.IsKept(room, bypass));

    [Fact]
    public void ToolsNotKept_PayEachAtItsRate_PastWhatAnIntHolds()
    {
        Assert.Equal(80, ToolArrival.Gold(4, 20));
        Assert.Equal(4_000_000_000L, ToolArrival.Gold(200_000, 20_000));
    }
}
