using Tornaby.Dev.Shots;

namespace Tornaby.Dev.Tests;

public sealed class ShotsCommandTests
{
    /// <summary>A code the game does not know would quietly give pictures in another language.</summary>
    [Theory]
    [InlineData("cns", true)]
    [InlineData("FA", true)]
    [InlineData("zh", false)]
    [InlineData("", false)]
    public void TheLanguage_IsOneTheGameKnows(string language, bool accepted)
    {
        var parsed = ShotsCommand.Create().Parse(["pictures", "--language", language]);

        Assert.Equal(accepted, parsed.Errors.Count == 0);
    }

    /// <summary>Asking for the list names the chosen tours and takes no picture: it was once read as the folder, and every tour ran into it.</summary>
    [Fact]
    public void TheList_NamesTheChosenToursAndTakesNoPicture_AndPicturesNeedAFolder()
    {
        var before = Console.Out;
        using var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, ShotsCommand.Create().Parse(["--list", "--only", "league-shop"]).Invoke());
        }
        finally
        {
            Console.SetOut(before);
        }

        var names = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains("league-shop-exclusive-end", names);
        Assert.DoesNotContain("main-menu", names);
        Assert.False(Directory.Exists("--list"));
        Assert.Equal(2, ShotsCommand.Create().Parse(["--only", "league-shop"]).Invoke());
    }

    [Theory]
    [InlineData("deck-upgrade", "", "", true)]
    [InlineData("deck-upgrade", "deck", "", true)]
    [InlineData("deck-upgrade", "main-menu, deck-up", "", true)]
    [InlineData("deck-upgrade", "main-menu,profile", "", false)]
    [InlineData("hero-Changiz", "", "hero-", false)]
    [InlineData("hero-Changiz", "hero-,deck", "hero-", false)]
    public void ATour_RunsWhenItsNameStartsWithOneOfThePrefixes_AndNotWithTheSkippedOne(string tour, string only, string skip, bool runs) =>
        Assert.Equal(runs, ShotRunner.Chosen(tour, only, skip));
}
