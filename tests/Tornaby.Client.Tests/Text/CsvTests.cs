/*
 * Checks the CSV reader in its three steps: splitting text into rows, rows into cells, and filling
 * a table by key.
 */
using Tornaby.Client.Core;

namespace Tornaby.Client.Tests;

public sealed class CsvTests
{
    /// <summary>
    /// An empty last cell is dropped, an empty middle one is kept. A row without a comma becomes a
    /// text with an empty key.
    /// </summary>
    [Theory]
    [InlineData("K,a,", new[] { "K", "a" })]
    [InlineData("K,,b", new[] { "K", "", "b" })]
    [InlineData("whole row", new[] { "", "whole row" })]
    [InlineData("K,\"a, \"\"b\"\"\nc\",d", new[] { "K", "a, \"b\"\nc", "d" })]
    [InlineData("K,\"last\"", new[] { "K", "last" })]
    [InlineData("K,say \"\"hi\"\",x", new[] { "K", "say \"hi\"", "x" })]
    [InlineData("K,\"never closed, at all", new[] { "K", "never closed, at all" })]
    public void Cells(string line, string[] expected) =>
        Assert.Equal(expected, Localization.CsvHelper.SplitCsvLineToCells(line, ','));

    [Fact]
    public void Rows_SplitAtLineFeedsOutsideQuotes_EveryLineEndCountingOnce()
    {
        // "\r\n" and "\n\r" each end one row; only "\n\n" leaves an empty one.
        var rows = Localization.CsvHelper.SplitCsvToLines("a,1\r\nb,\"x\ny\"\n\rc,3\n\nd", '\n');
        Assert.Equal(["a,1", "b,\"x\ny\"", "c,3", "", "d"], rows);
    }

    [Fact]
    public void ATableRead_SkipsShortRows_AndALaterRowWins()
    {
        var table = new Dictionary<string, List<string>>();
        var keys = Localization.ReadInto(table, "A,1\n\nB,2\nA,3\n", trimKeys: true);
        // The returned keys follow the rows read, repeats included, while the table keeps one
        // entry for each.
        Assert.Equal(["A", "B", "A"], keys);
        Assert.Equal(["3"], table["A"]);
        Assert.Equal(2, table.Count);
    }
}
