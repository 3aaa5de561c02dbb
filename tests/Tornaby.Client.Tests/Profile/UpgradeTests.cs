/*
 * Checks how hero and ability cards are judged, upgraded and paid for through PlayerProfile. The
 * tests start from the small profile of ProfileScope, change a hero's record where a rule needs
 * it, and read the record back from PlayerProfile.heros. Costs are derived from the levels, so a
 * record changed by hand goes through SetUpgradeInfo before it is stored. The later tests cover
 * levels that come from elsewhere: a battle deck, a temporary boost, and the offer that raises a
 * hero as far as its cards allow.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Boost;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client.Tests.Profile;

public sealed class UpgradeTests
{
    // Hero 0: hero card level 2 with 4 cards (5 needed), first ability level 1 with 2 (2 needed, 5 gold),
    // special level 1 with 1 (1 needed, 10 gold, hero level 1). Experience 10, level 1 ends at 20.
    [Theory]
    [InlineData(CardType.ab1, UpgradeState.CanUpgrade)]
    [InlineData(CardType.hero, UpgradeState.LowCards)]
    [InlineData(CardType.ab2, UpgradeState.LowCards)]
    [InlineData(CardType.gold, UpgradeState.LowCards)]
    public void TheStateOfACard_SaysWhatIsMissingFirst(CardType card, UpgradeState state)
    {
        using var scope = new ProfileScope();
        Assert.Equal(state, PlayerProfile.GetUpgradeStateActorOrAbility(card, UnitName.Changiz, null));
        // Ownership is checked before the card kind: even the gold card reports NotCollected for a
        // hero the profile lacks.
        Assert.Equal(UpgradeState.NotCollected, PlayerProfile.GetUpgradeStateActorOrAbility(card, UnitName.Zombie, null));
    }

    /// <summary>
    /// The numbers are cards held, level, cards needed, gold needed and hero level needed. A hero
    /// not owned, or a card that is no upgrade, gives zeros instead of failing.
    /// </summary>
    [Theory]
    [InlineData(CardType.ab1, UnitName.Changiz, 2, 1, 2, 5, 1)]
    [InlineData(CardType.ab3, UnitName.Changiz, 1, 1, 1, 10, 2)]
    [InlineData(CardType.ab1, UnitName.Zombie, 0, 0, 0, 0, 0)]
    [InlineData(CardType.gold, UnitName.Changiz, 0, 0, 0, 0, 0)]
    public void TheSummaryOfACard_ReadsTheOwnedRecord(CardType card, UnitName hero, int held, int level, int needed, int gold, int heroLevel)
    {
        using var scope = new ProfileScope();
        var info = PlayerProfile.GetGeneralCardInfo(hero, card);
        Assert.Equal((held, level, needed, gold, heroLevel), (info.collectedCount, info.lvl, info.cardsForNextLvl, info.goldForNextLVL, info.needheroLVL));
        // A hero not owned still gets both icons, though its numbers are zero; the gold card does
        // not.
        Assert.Equal(card != CardType.gold, info.icon is not null && info.damageIcon is not null);
    }

    [Fact]
    public void TheHeroCardsSummary_AsksNoHeroLevel_AndShowsThePortrait()
    {
        using var scope = new ProfileScope();
        var record = PlayerProfile.heros[UnitName.Changiz];
        var info = PlayerProfile.GetGeneralCardInfo(UnitName.Changiz, CardType.hero);
        Assert.Equal((4, 2, 5, record.goldForNextLVL, 0), (info.collectedCount, info.lvl, info.cardsForNextLvl, info.goldForNextLVL, info.needheroLVL));
        Assert.NotNull(info.icon);
        Assert.Null(info.damageIcon);
    }

    [Fact]
    public void AnAbilityNeedingAHigherHero_IsLowHeroLevel_WhateverTheGold()
    {
        using var scope = new ProfileScope();
        var hero = PlayerProfile.heros[UnitName.Changiz];
        hero.ab3LVL = 2;
        hero.ab3CollectedCount = 50;
        // SetUpgradeInfo fills in the needs of the new level, and the result is stored back. At
        // special level 2 the hero's own level 2 is too low, although 50 cards are held.
        PlayerProfile.heros[UnitName.Changiz] = PlayerProfile.SetUpgradeInfo(hero);
        Assert.Equal(UpgradeState.LowHeroLevel, PlayerProfile.GetUpgradeStateActorOrAbility(CardType.ab3, UnitName.Changiz, null));
    }

    [Fact]
    public void AnUpgrade_SpendsCardsAndGold_RaisesTheLevel_AndAddsExperience()
    {
        using var scope = new ProfileScope();
        var upgraded = new List<string>();
        Action<UnitName, CardType> onUpgrade = (u, c) => upgraded.Add($"{u} {c}");
        PlayerProfile.OnHeroOrAbilityUpgradedEvent += onUpgrade;
        try
        {
            Assert.True(PlayerProfile.UpgradeActorOrAbility(CardType.ab1, UnitName.Changiz));
            // The first upgrade used both cards, and the next level asks for 5, so this call fails
            // and raises no second event.
            Assert.False(PlayerProfile.UpgradeActorOrAbility(CardType.ab1, UnitName.Changiz));
        }
        finally
        {
            PlayerProfile.OnHeroOrAbilityUpgradedEvent -= onUpgrade;
        }

        var hero = PlayerProfile.heros[UnitName.Changiz];
        Assert.Equal((2, 0, 5, 13), (hero.ab1LVL, hero.ab1CollectedCount, hero.ab1CardsForNextLVL, hero.ab1GoldForNextLVL));
        // One upgrade costs 5 gold and gives 4 experience: 500 becomes 495 and 10 becomes 14,
        // still short of the 20 that ends level 1.
        Assert.Equal((495, 14), (PlayerProfile.gold, PlayerProfile.experience));
        Assert.Equal(["Changiz ab1"], upgraded);
        Assert.False(PlayerProfile.IsXpLevelUpgraded());
    }

    [Fact]
    public void ShortOfGold_TheGemsBuyTheRest_AndALevelReachedIsNotedOnce()
    {
        using var scope = new ProfileScope();
        PlayerProfile.gold = 2;
        PlayerProfile.experience = 17;
        Assert.Equal(3, PlayerProfile.MissingGoldForUpgradeActorOrAbility(CardType.ab1, UnitName.Changiz));
        // The 3 missing gold at 20 a gem is a fraction of one gem and is rounded up to 1.
        Assert.Equal(1, PlayerProfile.NeededGemForUpgradeActorOrAbility(CardType.ab1, UnitName.Changiz));

        Assert.True(PlayerProfile.UpgradeActorOrAbilityByGem(CardType.ab1, UnitName.Changiz));
        // The 2 gold held is spent along with the gem, and 17 + 4 = 21 experience passes the end
        // of level 1 at 20.
        Assert.Equal((0, 39, 21), (PlayerProfile.gold, PlayerProfile.gem, PlayerProfile.experience));
        Assert.True(PlayerProfile.IsXpLevelUpgraded());
        // Reading the flag clears it, so a caller that asks twice gets the news once.
        Assert.False(PlayerProfile.IsXpLevelUpgraded());

        // The second step needs more cards: nothing is bought.
        Assert.False(PlayerProfile.UpgradeActorOrAbilityByGem(CardType.ab1, UnitName.Changiz));
        Assert.Equal(39, PlayerProfile.gem);
    }

    [Fact]
    public void ABattleDecksLevels_BecomeTheOwnedHerosWithTheirCosts_UnlessRentedOrBoosted()
    {
        using var scope = new ProfileScope();
        // The deck's spLvl ends up in ab3LVL of the owned record, and the needs are worked out
        // anew: first ability level 3 asks for 11 cards and 34 gold.
        PlayerProfile.SetHeroLevels(new Tornaby.Client.Battle.DeckHero { heroId = 0, heroLvl = 3, ab1Lvl = 3, ab2Lvl = 2, spLvl = 2 });
        PlayerProfile.SetHeroLevels(new Tornaby.Client.Battle.DeckHero { heroId = 1, heroLvl = 9, ab1Lvl = 9, ab2Lvl = 9, spLvl = 9, isBoosted = true });

        var hero = PlayerProfile.heros[UnitName.Changiz];
        Assert.Equal((3, 3, 2, 2), (hero.heroLVL, hero.ab1LVL, hero.ab2LVL, hero.ab3LVL));
        Assert.Equal((11, 34), (hero.ab1CardsForNextLVL, hero.ab1GoldForNextLVL));
        // The boosted deck entry is skipped, so the temporary level 9 does not overwrite the owned
        // level 1.
        Assert.Equal(1, PlayerProfile.heros[UnitName.Shahin].heroLVL);
    }

    [Fact]
    public void TheBoostedHero_PlaysAtLeastAtTheTablesLevels_OnlyWhileOwnedAndAtHome()
    {
        using var scope = new ProfileScope();
        PlayerProfile.experience = 100;
        Assert.Null(PlayerProfile.GetBoostedHero());
        PlayerProfile.boostedHero = new BoostedHero { heroId = 1, remainingTime = 600, receivedTime = ProfileScope.Start };
        Constants.TutorialStatus = false;
        var boosted = PlayerProfile.GetBoostedHero()!.Value;
        // The boost shows in the returned hero alone; the owned record stays at level 1.
        Assert.Equal((3, 3, 1), (boosted.heroLVL, boosted.ab1LVL, PlayerProfile.heros[UnitName.Shahin].heroLVL));

        PlayerProfile.boostedHero.heroId = 30;
        // A hero the profile does not own gets no boost, even with time left on it.
        Assert.Null(PlayerProfile.GetBoostedHero());

        // A player level between two rows of the table takes the lower row.
        PlayerProfile.boostedHero.heroId = 1;
        // The rows are placed one below and one above the player's actual level, so the lookup has
        // to fall between them: it gives 5 from the lower row, not 7.
        var level = PlayerProfile.GetXpLevel(PlayerProfile.experience);
        InformationAsset.Instance.SetGameData(JSONObject.Parse(FormattableString.Invariant(
            $$$"""{"HeroBoostConfig":{"heroBoostTable":[{"level":{{{level - 1}}},"heroCardLevel":5},{"level":{{{level + 1}}},"heroCardLevel":7}]} }""")));
        Assert.Equal(5, PlayerProfile.GetBoostedHero()!.Value.heroLVL);
        // The boosted hero and the tutorial flag are static, so both are cleared for the tests
        // that follow.
        PlayerProfile.boostedHero = null;
        Constants.tutorialStatusCashed = false;
    }

    [Fact]
    public void TheMaximumHero_ClimbsAsFarAsTheCardsGo_AndItsOfferAppliesEveryStep()
    {
        using var scope = new ProfileScope();
        var hero = PlayerProfile.heros[UnitName.Changiz];
        (hero.ab1CollectedCount, hero.heroCollectedCount) = (7, 5);
        PlayerProfile.heros[UnitName.Changiz] = PlayerProfile.SetUpgradeInfo(hero);

        var max = PlayerProfile.CalcMaxUpgradedHero(UnitName.Changiz);
        // First ability: 1→2 (2 cards, 5 gold) and 2→3 (5 cards, 13 gold); special 1→2; hero 2→3.
        Assert.Equal((3, 0, 18), (max.ab1LVL, max.ab1CollectedCount, max.ab1GoldForNextLVL));
        Assert.Equal((2, 3, 1), (max.ab3LVL, max.heroLVL, max.ab2LVL));
        // Lists just the cards that rose; the second ability has no cards and is left out.
        Assert.Equal([CardType.ab1, CardType.ab3, CardType.hero], PlayerProfile.GetCardTypeForUpgrade(max));

        // The price and the experience are taken before the upgrade is applied, and the rate is
        // the same as the offer's offRate, so the gem balance can be compared afterwards.
        var price = PlayerProfile.CalcMaxUpgradeHeroPrice(max, 1f);
        var gained = max.ab1XpReward + max.ab2XpReward + max.ab3XpReward + max.heroXpReward;
        PlayerProfile.UpgradeHeroToMax(max, new HeroUpgradeOffer { heroID = 0, offRate = 1f });
        var now = PlayerProfile.heros[UnitName.Changiz];
        // Once applied, the owned record holds the ordinary needs of level 3 again, not the summed
        // gold of the calculation.
        Assert.Equal((3, 11, 34), (now.ab1LVL, now.ab1CardsForNextLVL, now.ab1GoldForNextLVL));
        Assert.Equal((40 - price, 10 + gained), (PlayerProfile.gem, PlayerProfile.experience));
    }
}
