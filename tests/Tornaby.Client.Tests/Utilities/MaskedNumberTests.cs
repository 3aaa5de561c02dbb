/*
 * Tests the number classes Sint and Sfloat, which convert to and from plain numbers but keep a
 * Sint's value in another form inside. The tests work through the conversions, operators and N,
 * while Stored reads the private field by reflection to show what is really held.
 */
using System.Reflection;
using Tornaby.Client.Core.Utilities;

namespace Tornaby.Client.Tests;

public sealed class MaskedNumberTests
{
    [Fact]
    public void NoObject_CountsAsZero()
    {
        // Both variables stay null, so the casts and comparisons below must treat a null reference
        // as zero instead of throwing.
        Sint? missing = null;
        Sfloat? none = null;
        Assert.Equal(0, (int)missing);
        Assert.True(missing == new Sint(0));
        Assert.True(missing < 1);
        Assert.Equal(0f, (float)none);
        Assert.True(none == Sfloat.zero);
    }

    [Fact]
    public void Conversions_TruncateTowardsZero()
    {
        Assert.Equal(-2, ((Sint)(-2.7f)).N);
        Assert.Equal(2, (int)(Sfloat)2.7f);
        Assert.Equal(-2, (int)(Sfloat)(-2.7f));
        Sfloat fromInt = 5;
        Assert.Equal(5f, fromInt.N);
    }

    [Fact]
    public void EqualValues_CompareEqual_ButAreStoredDifferently()
    {
        Sint a = 5, b = 5;
        Assert.True(a == b);
        Assert.True(a.Equals((object)b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(Stored(a), Stored(b));
        Assert.NotEqual(5, Stored(a));
        Assert.False(a.Equals((object)5));
    }

    [Fact]
    public void Arithmetic_MakesANewObject_OtherHoldersKeepTheOldValue()
    {
        Sint gold = 10;
        // Both names refer to one object until gold + 1 assigns a new one to gold; setting N, by
        // contrast, changes the object in place.
        var held = gold;
        gold = gold + 1;
        Assert.Equal(11, gold.N);
        Assert.Equal(10, held.N);
        held.N = 42;
        Assert.Equal(42, (int)held);
    }

    /// <summary>
    /// Comparing bits tells -0 from 0, which an ordinary float comparison treats as equal.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.NaN)]
    [InlineData(1234.5678f)]
    public void Floats_ComeBackBitForBit(float value) =>
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(new Sfloat(value).N));

    [Fact]
    public void TextForms()
    {
        Assert.Equal("-17", new Sint(-17).ToString());
        Assert.Equal("2.5", new Sfloat(2.5f).ToString());
        Assert.Equal(2, new Sfloat(2.9f).GetHashCode());
    }

    private static int Stored(Sint value) =>
        (int)typeof(Sint).GetField("masked", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(value)!;
}
