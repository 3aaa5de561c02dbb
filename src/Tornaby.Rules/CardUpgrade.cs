namespace Tornaby.Rules;

/// <summary>The upgrade rule of one card, and how far a hero's cards can climb on the cards alone.</summary>
public static class CardUpgrade
{
    /// <summary>
    /// The state of a card of a collected hero (hero level above 0): the maximum first, then cards, then
    /// the hero-level requirement (ability cards only), then gold.
    /// </summary>
    public static UpgradeState State(CardKind kind, CardLevel card, int heroLevel, long gold)
    {
        if (heroLevel <= 0)
        {
            return UpgradeState.NotCollected;
        }

        if (card.Next.IsMax)
        {
            return UpgradeState.MaxLevel;
        }

        if (card.Held < card.Next.Cards)
        {
            return UpgradeState.LowCards;
        }

        if (kind != CardKind.Hero && heroLevel < card.Next.HeroLevel)
        {
            return UpgradeState.LowHeroLevel;
        }

        return gold >= card.Next.Gold ? UpgradeState.CanUpgrade : UpgradeState.LowGold;
    }

    /// <summary>The card after one paid upgrade: cards spent, level up, the next step read from the table.</summary>
    public static CardLevel Raise(CardLevel card, Func<int, UpgradeCost> costAt) =>
        new(card.Level + 1, card.Held - card.Next.Cards, costAt(card.Level + 1));

    /// <summary>
    /// Raises a card as often as its held cards allow, ignoring gold and the hero-level requirement (the
    /// maximum-hero offer prices these), and totals the gold and experience of the steps taken.
    /// </summary>
    public static (CardLevel Card, int Gold, int Xp) Climb(CardLevel card, Func<int, UpgradeCost> costAt)
    {
        var gold = 0;
        var xp = 0;
        while (!card.Next.IsMax && card.Held >= card.Next.Cards)
        {
            gold += card.Next.Gold;
            xp += card.Next.XpReward;
            card = Raise(card, costAt);
        }

        return (card, gold, xp);
    }
}
