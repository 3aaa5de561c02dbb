namespace Tornaby.Rules.Tests;

public class CardUpgradeTests
{
    // Level L costs L*10 gold and L*2 cards, needs hero level L, gives L xp; level 4 is the top.
    private static UpgradeCost Cost(int level) => level >= 4 ? UpgradeCost.AtMax : new(level * 10, level * 2, level, level);

    public static TheoryData<CardKind, int, int, int, long, UpgradeState> States => new()
    {
        { CardKind.Ability1, 1, 5, 0, 100, UpgradeState.NotCollected },
        { CardKind.Ability1, 4, 50, 9, 100, UpgradeState.MaxLevel },
        { CardKind.Ability1, 2, 3, 9, 100, UpgradeState.LowCards },
        { CardKind.Ability1, 2, 4, 1, 100, UpgradeState.LowHeroLevel },
        { CardKind.Hero, 2, 4, 1, 100, UpgradeState.CanUpgrade }, // the hero card has no level requirement
        { CardKind.Special, 2, 4, 2, 19, UpgradeState.LowGold },
        { CardKind.Special, 2, 4, 2, 20, UpgradeState.CanUpgrade },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void StateNamesTheFirstThingMissing(CardKind kind, int level, int held, int heroLevel, long gold, UpgradeState state) =>
        Assert.Equal(state, CardUpgrade.State(kind, new CardLevel(level, held, Cost(level)), heroLevel, gold));

    [Fact]
    public void ClimbGoesAsFarAsTheCardsAndTotalsTheSteps()
    {
        var (card, gold, xp) = CardUpgrade.Climb(new CardLevel(1, 7, Cost(1)), Cost);
        Assert.Equal(3, card.Level); // 2 cards to level 2, 4 to level 3, then 6 needed with 1 left
        Assert.Equal(1, card.Held);
        Assert.Equal(Cost(3), card.Next);
        Assert.Equal(30, gold);
        Assert.Equal(3, xp);
        Assert.True(CardUpgrade.Climb(new CardLevel(1, 999, Cost(1)), Cost).Card.Next.IsMax);
    }
}
