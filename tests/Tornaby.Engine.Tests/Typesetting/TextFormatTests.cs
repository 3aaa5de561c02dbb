/*
 * Checks that TextFormat prints numbers the same way everywhere and reports a bad format through
 * the static Strict log, which is cleared and enabled before each case and switched off after it.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Tests.Typesetting;

[Collection("World")]
public sealed class TextFormatTests : IDisposable
{
    public TextFormatTests()
    {
        Strict.Clear();
        Strict.Enabled = true;
    }

    public void Dispose()
    {
        Strict.Enabled = false;
        Strict.Clear();
    }

    /// <summary>
    /// A float keeps seven significant digits, so 1234567.8f prints as 1234568; a format such as
    /// 0.00 overrides that, and null prints as nothing.
    /// </summary>
    public static TheoryData<string, object?[], string> Cases => new()
    {
        { "{0}% off", [(1 - 0.7f) * 100], "30% off" },
        { "{0}", [0.1f + 0.2f], "0.3" },
        { "{0}", [1234567.8f], "1234568" },
        { "{0:0.00}", [2.5f], "2.50" },
        { "{0} / {1}", [3, 10], "3 / 10" },
        { "{0}", [1.5], "1.5" },
        { "{0} {1}", ["a", null], "a " },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Format_PrintsFloatsWithSevenDigits_Invariantly(string format, object?[] args, string expected)
    {
        Assert.Equal(expected, TextFormat.Format(format, args));
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void Format_WithAMissingArgument_ReportsAndShowsTheFormat()
    {
        Assert.Equal("{0} of {1}", TextFormat.Format("{0} of {1}", 5));
        Assert.Single(Strict.Faults);
        Assert.StartsWith("text:", Strict.Faults[0], StringComparison.Ordinal);
    }
}
