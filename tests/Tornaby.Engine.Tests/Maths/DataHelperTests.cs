/*
 * Checks the integer, sorting and set helpers at their edges: zero divisors, overflow, equal keys
 * and re-added items.
 */
namespace Tornaby.Engine.Tests.Maths;

public sealed class DataHelperTests
{
    /// <summary>
    /// In C#, int.MinValue / -1 throws, so the helper must wrap it to int.MinValue with remainder
    /// 0. Quotients truncate towards zero: -7 by 2 gives -3, remainder -1.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 3, 1)]
    [InlineData(-7, 2, -3, -1)]
    [InlineData(7, 0, 0, 7)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(int.MinValue, -1, int.MinValue, 0)]
    public void IntegerDivision_ByZero_GivesZeroAndTheDividend(int a, int b, int quotient, int remainder)
    {
        Assert.Equal(quotient, IntMath.Div(a, b));
        Assert.Equal(remainder, IntMath.Rem(a, b));
        Assert.Equal(remainder, IntMath.Rem((long)a, b));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(40)]
    [InlineData(300)]
    public void StableSort_KeepsEqualItemsInOrder(int count)
    {
        var random = new Random(count);
        var items = Enumerable.Range(0, count).Select(i => (Key: random.Next(4), Index: i)).ToList();
        // Only four keys exist, so ties are plentiful, and Index shows whether tied items kept
        // their order.
        StableSort.SortBy(items, x => x.Key, descending: true);
        Assert.Equal(items.OrderByDescending(x => x.Key).ToList(), items);
        for (var i = 1; i < items.Count; i++)
        {
            Assert.True(items[i - 1].Key > items[i].Key || items[i - 1].Index < items[i].Index);
        }
    }

    [Fact]
    public void OrderedSet_KeepsFirstInsertionOrder()
    {
        var set = new OrderedSet<string>(["c", "a", "c", "b"]);
        Assert.False(set.Add("a"));
        Assert.True(set.Remove("c"));
        // Re-adding after a removal appends: c, a, b becomes a, b, c.
        set.Add("c");
        Assert.Equal(["a", "b", "c"], set);
        Assert.Equal(1, set.IndexOf("b"));
        Assert.Equal(-1, set.IndexOf("z"));
    }
}
