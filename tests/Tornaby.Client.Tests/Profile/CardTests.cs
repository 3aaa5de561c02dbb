/*
 * Checks how cards enter and leave the profile and how a hero is read back. AddCardToProfile
 * credits currencies or counts hero and ability cards, making the hero first if the player lacks
 * it; RemoveCardFromProfile lowers the counts. GetHero gives the player's own hero or, on request,
 * the borrowed one. The tests change the static PlayerProfile inside a ProfileScope, and events
 * tell new heroes, collected cards and purchases apart.
 */
using Tornaby.Client.Clans.Rental;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

public sealed class CardTests
{
    [Fact]
    public void CardsOfAHeroNotOwned_MakeTheHeroAtLevelOne_AllCountedAsHeroCards()
    {
        using var scope = new ProfileScope();
        var seen = new List<string>();
        Action<UnitName> created = u => seen.Add($"new {u}");
        Action<UnitName, CardType> collected = (u, c) => seen.Add($"collected {u} {c}");
        PlayerProfile.OnNewHeroCollectedEvent += created;
        PlayerProfile.OnHeroCardsCollectedEvent += collected;
        try
        {
            PlayerProfile.AddCardToProfile(new Card(CardType.ab2, UnitName.Zombie, 10), (int)ChestType.Wooden, false);
            // The hero exists by now, so these 4 count as ab2 cards, whereas the 10 that made the
            // hero went to heroCollectedCount.
            PlayerProfile.AddCardToProfile(new Card(CardType.ab2, UnitName.Zombie, 4), -1, false);
        }
        finally
        {
            PlayerProfile.OnNewHeroCollectedEvent -= created;
            PlayerProfile.OnHeroCardsCollectedEvent -= collected;
        }

        var zombie = PlayerProfile.heros[UnitName.Zombie];
        Assert.Equal((1, 1, 1, 1, 10, 4), (zombie.heroLVL, zombie.ab1LVL, zombie.ab2LVL, zombie.ab3LVL, zombie.heroCollectedCount, zombie.ab2CollectedCount));
        // A new hero goes to the end of the collected list, so the last index is the one just
        // made.
        Assert.Equal(UnitName.Zombie, PlayerProfile.GetCollectedHeroIndex()[^1]);
        // The first add reports only a new hero and the second only a collection; neither raises
        // both events.
        Assert.Equal(["new Zombie", "collected Zombie ab2"], seen);
    }

    [Fact]
    public void AHeroGrantedWithoutCards_TakesTheAbilityCardsThatFollow_AsTheServerCountsThem()
    {
        using var scope = new ProfileScope();
        // OwnHero makes the hero at level 1 with no cards. The ab1 card that follows therefore
        // finds its hero and counts as ab1, not as a hero card as in the test above.
        PlayerProfile.OwnHero(UnitName.ZezOvuv);
        PlayerProfile.AddCardToProfile(new Card(CardType.ab1, UnitName.ZezOvuv, 1), (int)ChestType.Wooden, false);
        // Owning the hero again must not reset the counts gathered since.
        PlayerProfile.OwnHero(UnitName.ZezOvuv);
        var guide = PlayerProfile.heros[UnitName.ZezOvuv];
        Assert.Equal((1, 0, 1), (guide.heroLVL, guide.heroCollectedCount, guide.ab1CollectedCount));
    }

    [Fact]
    public void Currencies_Purchases_AndIgnoredCounts()
    {
        using var scope = new ProfileScope();
        Assert.Equal(default, PlayerProfile.AddCardToProfile(new Card(CardType.hero, UnitName.Changiz, 0), -1, false));
        // A count of zero or below is ignored and returns the default result, so gold ends at 550
        // and not at 545.
        Assert.Equal(default, PlayerProfile.AddCardToProfile(new Card(CardType.gold, UnitName.Changiz, -5), -1, false));
        PlayerProfile.AddCardToProfile(new Card(CardType.gold, UnitName.Changiz, 50), -1, false);
        PlayerProfile.AddCardToProfile(new Card(CardType.gem, UnitName.Changiz, 5), 3, false);
        Assert.Equal((550, 45), (PlayerProfile.gold, PlayerProfile.gem));

        var purchased = new List<(UnitName, CardType)>();
        Action<UnitName, CardType> bought = (u, c) => purchased.Add((u, c));
        PlayerProfile.OnHeroCardsPurchasedEvent += bought;
        // The last argument marks the cards as bought, which raises OnHeroCardsPurchasedEvent.
        PlayerProfile.AddCardToProfile(new Card(CardType.hero, UnitName.Changiz, 5), -1, true);
        PlayerProfile.OnHeroCardsPurchasedEvent -= bought;
        Assert.Equal([(UnitName.Changiz, CardType.hero)], purchased);
        // The hero starts with 4 cards, the zero-count card added none and the purchase added 5.
        Assert.Equal(9, PlayerProfile.GetCardBallance(UnitName.Changiz, CardType.hero));
    }

    [Fact]
    public void Removal_TakesOnlyNegativeCounts_WithoutClamping()
    {
        using var scope = new ProfileScope();
        Assert.Equal(default, PlayerProfile.RemoveCardFromProfile(new Card(CardType.ab1, UnitName.Changiz, 3)));
        PlayerProfile.RemoveCardFromProfile(new Card(CardType.ab1, UnitName.Changiz, -3));
        // The negative count is added to the balance, 2 + (-3) = -1, and nothing stops it at zero.
        // The positive count before it changed nothing.
        Assert.Equal(-1, PlayerProfile.GetCardBallance(UnitName.Changiz, CardType.ab1));
        Assert.Equal(default, PlayerProfile.RemoveCardFromProfile(new Card(CardType.ab1, UnitName.Gypsy, -3)));
    }

    [Fact]
    public void BorrowedHero_ShowsTheOwnersLevels_InThePlayersSkin()
    {
        using var scope = new ProfileScope();
        var own = PlayerProfile.heros[UnitName.Changiz];
        own.skinID = "gold";
        PlayerProfile.heros[UnitName.Changiz] = own;
        // heroId 0 is Changiz, whom the player owns as well, so the two versions can be compared.
        PlayerProfile.borrowedHero = BorrowedHero.FromJson(JSONObject.Parse("""{"secondsRemaining":600,"hero":{"heroId":0,"heroLvl":7,"ab1Lvl":6,"ab2Lvl":5,"spLvl":4}}"""));

        var borrowed = PlayerProfile.GetHero(UnitName.Changiz, true);
        // The levels come from the loan, with spLvl read as ab3LVL, while the skin comes from the
        // player's own hero. The card count is 0.
        Assert.Equal((7, 6, 5, 4, "gold", 0), (borrowed.heroLVL, borrowed.ab1LVL, borrowed.ab2LVL, borrowed.ab3LVL, borrowed.skinID, borrowed.heroCollectedCount));
        Assert.Equal(2, PlayerProfile.GetHero(UnitName.Changiz, false).heroLVL);
        // For a card type that belongs to no hero, the level lookup still gives the hero's own
        // level 2, while the balance is 0.
        Assert.Equal(2, PlayerProfile.GetCardLevel(UnitName.Changiz, CardType.gold));
        Assert.Equal(0, PlayerProfile.GetCardBallance(UnitName.Changiz, CardType.gold));
        Assert.True(PlayerProfile.HasSkin(""));

        scope.Advance(600);
        // The loan is over at exactly 600 s, not one second later.
        Assert.False(PlayerProfile.IsBorrowed(-1));
        PlayerProfile.borrowedHero = null;
    }
}
