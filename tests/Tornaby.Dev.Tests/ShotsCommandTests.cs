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
