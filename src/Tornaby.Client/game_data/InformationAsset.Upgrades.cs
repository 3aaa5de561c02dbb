using Tornaby.Rules;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    /// <summary>A card at a level with some cards held, and its next step from the upgrade table.</summary>
    public CardLevel GetCardLevel(CardType cardType, int level, int held) => new(level, held, GetUpgradeCost(cardType, level));

    /// <summary>Whether a card can be upgraded now, by the shared rule; cards without upgrades report LowCards.</summary>
    public UpgradeState GetUpgradeState(CardType cardType, int level, int held, int heroLevel, long gold)
    {
        if (heroLevel <= 0)
        {
            return UpgradeState.NotCollected;
        }

        return cardType > CardType.hero
            ? UpgradeState.LowCards
            : CardUpgrade.State((CardKind)cardType, GetCardLevel(cardType, level, held), heroLevel, gold);
    }
}
