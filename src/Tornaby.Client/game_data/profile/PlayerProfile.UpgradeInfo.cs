/*
 * Recomputes a hero record's next-step costs, hero-level requirements and experience rewards from
 * its four current levels, so the levels must be set first. UpgradeActorOrAbility and
 * SetHeroLevels store the result in heros, where CardOf reads these fields to judge and charge the
 * next upgrade.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;

namespace Tornaby.Client;

public static partial class PlayerProfile
{
    /// <summary>The record with what each card's next level costs filled from the upgrade tables (−1 at the top).</summary>
    public static Hero SetUpgradeInfo(Hero inHero)
    {
        var store = InformationAsset.Instance;
        // Looked up by the current level: at ab1LVL 4 the fields describe the step to 5.
        var ab1 = store.GetNeededGoldAndCardsForNextLvl(CardType.ab1, inHero.ab1LVL);
        (inHero.ab1CardsForNextLVL, inHero.ab1GoldForNextLVL, inHero.ab1NeedheroLVL, inHero.ab1XpReward) = (ab1.cards, ab1.gold, ab1.heroLvl, ab1.xpReward);
        var ab2 = store.GetNeededGoldAndCardsForNextLvl(CardType.ab2, inHero.ab2LVL);
        (inHero.ab2CardsForNextLVL, inHero.ab2GoldForNextLVL, inHero.ab2NeedheroLVL, inHero.ab2XpReward) = (ab2.cards, ab2.gold, ab2.heroLvl, ab2.xpReward);
        var ab3 = store.GetNeededGoldAndCardsForNextLvl(CardType.ab3, inHero.ab3LVL);
        (inHero.ab3CardsForNextLVL, inHero.ab3GoldForNextLVL, inHero.ab3NeedheroLVL, inHero.ab3XpReward) = (ab3.cards, ab3.gold, ab3.heroLvl, ab3.xpReward);
        // The hero's own card keeps no hero-level requirement, so heroLvl is dropped here; CardOf
        // passes 0 for it.
        var hero = store.GetNeededGoldAndCardsForNextLvl(CardType.hero, inHero.heroLVL);
        (inHero.cardsForNextLVL, inHero.goldForNextLVL, inHero.heroXpReward) = (hero.cards, hero.gold, hero.xpReward);
        return inHero;
    }
}
