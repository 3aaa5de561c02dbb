/*
 * Checks that a window placement survives a write and a read, and that a missing file or a
 * malformed line gives null.
 */
namespace Tornaby.Desktop.Tests;

/// <summary>The kept window place: what a later run reads back, and what it refuses to reopen.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tornaby-placement-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_written_placement_reads_back_and_a_rewrite_replaces_it()
    {
        var path = Path.Combine(folder, WindowPlacement.FileName);
        Assert.Null(WindowPlacement.Read(path));
        // The first placement differs in position and in full screen, so reading it back by
        // mistake would show.
        new WindowPlacement(-40, 22, 1000, 600, FullScreen: false).Write(path);
        new WindowPlacement(301, 222, 1000, 600, FullScreen: true).Write(path);
        Assert.Equal(new WindowPlacement(301, 222, 1000, 600, true), WindowPlacement.Read(path));
        // Two writes must leave a single file, with no helper file beside it.
        Assert.Equal([WindowPlacement.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// In turn: no fields, four fields, a last field of 2, a letter, a width of 100, and six
    /// fields.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("301 222 1000 600")]
    [InlineData("301 222 1000 600 2")]
    [InlineData("301 222 1000 x 0")]
    [InlineData("301 222 100 600 0")]
    [InlineData("301 222 1000 600 0 7")]
    public void A_damaged_or_tiny_placement_is_none(string line) => Assert.Null(WindowPlacement.Parse(line));
}
