/*
 * Checks which description a boosted hero shows: the server's words, where sent[0] serves FA and
 * sent[1] EN, or else the game's own from the CSV row. An empty English text falls back to that
 * row, but an empty array gives an empty description, even in French.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Progression.Boost;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class BoostedHeroTests
{
    // The server names the boost in Persian and English only; a French player reads the game's French words.
    [Theory]
    [InlineData(Language.FA, new[] { "fa words", "en words" }, "fa words")]
    [InlineData(Language.EN, new[] { "fa words", "en words" }, "en words")]
    [InlineData(Language.FR, new[] { "fa words", "en words" }, "mots du jeu")]
    [InlineData(Language.EN, new[] { "fa words", "" }, "game words")]
    [InlineData(Language.FR, new string[0], "")]
    public void TheDescription_IsInThePlayersLanguage(Language language, string[] sent, string expected)
    {
        using var scope = new LanguageScope(language);
        // English is read from the second column after the key and French from the sixth.
        TC.SetCSV($"{BoostedHero.DescriptionKey},mots,game words,,,,mots du jeu", null);
        var boost = new BoostedHero { heroDescription = sent };
        Assert.Equal(expected, boost.GetDescriptionByLanguage());
    }
}
