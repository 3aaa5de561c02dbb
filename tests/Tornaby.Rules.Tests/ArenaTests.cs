namespace Tornaby.Rules.Tests;

public class ArenaTests
{
    private static readonly ArenaBounds[] Three = [new(0, 400), new(400, 800), new(800, 1200)];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(399, 0)]
    [InlineData(400, 1)]
    [InlineData(1199, 2)]
    [InlineData(5000, 2)]
    [InlineData(-5, 0)] // below the first arena is the first arena, not the last
    public void TrophiesFindTheirArena(int trophies, int arena) =>
        Assert.Equal(arena, Arenas.IndexOf(trophies, Three));

    [Fact]
    public void NoArenasIsMinusOne() => Assert.Equal(-1, Arenas.IndexOf(10, []));

    [Theory]
    [InlineData(500, 0)]
    [InlineData(2999, 0)]
    [InlineData(3000, 1)]
    [InlineData(8499, 1)]
    [InlineData(8500, 2)]
    [InlineData(50000, 2)]
    public void NearestPackTakesTheLargerAtAMidpoint(int amount, int index) =>
        Assert.Equal(index, NearestPack.IndexOf(amount, [1000, 5000, 12000]));

    [Fact]
    public void NoPacksIsMinusOne() => Assert.Equal(-1, NearestPack.IndexOf(5, []));
}

public class BattleTrophiesTests
{
    [Theory]
    [InlineData(500, 1, 30)]
    [InlineData(500, 0, 0)]
    [InlineData(500, -1, -12)]
    [InlineData(305, -1, -5)] // stops at the arena's floor of 300
    [InlineData(290, -1, 0)] // already under the floor: a loss takes nothing and gives nothing
    public void ALossStopsAtTheFloor(int trophies, int winStat, int change) =>
        Assert.Equal(change, BattleTrophies.Change(trophies, winStat, 30, 12, 300));
}
