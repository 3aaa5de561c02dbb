/*
 * Checks two lookups in Constants: DeckToProgress sorts the list it is handed in place and leaves
 * the joined hero names in the static sortedDeck, while GetActorTypeByUnitName maps a hero to a
 * class name that can differ from its enum name.
 */
using Tornaby.Client.GameData;

namespace Tornaby.Client.Tests.Connection;

[Collection("World")]
public sealed class HeroNameTests
{
    [Fact]
    public void DeckToProgress_SortsTheCallersDeckAndJoinsTheHeroNames()
    {
        // As numbers the deck goes in as 34, 0, 8, 1.
        var deck = new List<int> { (int)UnitName.Gypsy, (int)UnitName.Changiz, (int)UnitName.Doctor, (int)UnitName.Shahin };
        Constants.DeckToProgress(deck);
        Assert.Equal([0, 1, 8, 34], deck);
        Assert.Equal("Changiz.Shahin.Doctor.Gypsy", Constants.sortedDeck);

        // An empty deck must overwrite the names left by the call above.
        Constants.DeckToProgress([]);
        Assert.Equal("", Constants.sortedDeck);
    }

    [Theory]
    [InlineData(UnitName.Changiz, "ThompsonMan")]
    [InlineData(UnitName.Shahin, "Sniper")]
    [InlineData(UnitName.Shaboon, "Butcher")]
    [InlineData(UnitName.Taghi, "PoliceCommon")]
    [InlineData(UnitName.Kambiz, "Gamboo")]
    [InlineData(UnitName.Rodarur, "Rodarur")]
    [InlineData(UnitName.Gypsy, "Gypsy")]
    public void EachHeroHasItsClassName(UnitName hero, string type) => Assert.Equal(type, Constants.GetActorTypeByUnitName(hero));
}
