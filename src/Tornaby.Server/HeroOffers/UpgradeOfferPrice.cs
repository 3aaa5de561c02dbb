using Tornaby.Rules;
using Tornaby.Server.Profile;
using Tornaby.Server.Upgrades;

namespace Tornaby.Server.HeroOffers;

/// <summary>
/// A hero raised as far as its held cards take each card, the experience of all those steps and their gold
/// turned into gems at the offer's rate: the same rule the client prices its card with.
/// </summary>
public sealed class UpgradeOfferPrice(UpgradeTable upgrades, Economy economy)
{
    public (StoredHero Hero, int Price, int Xp) For(StoredHero hero, float offRate)
    {
        var gold = 0;
        var xp = 0;
        var raised = hero;
        for (var kind = ProfileCards.Ab1; kind <= ProfileCards.HeroCard; kind++)
        {
            var cardKind = (CardKind)kind;
            var stored = hero.Card(kind);
            var (card, cardGold, cardXp) = CardUpgrade.Climb(new CardLevel(stored.Level, stored.Cards, upgrades.At(cardKind, stored.Level)), level => upgrades.At(cardKind, level));
            (gold, xp) = (gold + cardGold, xp + cardXp);
            raised = raised.With(kind, new StoredCard(card.Level, card.Held));
        }

        return (raised, gold == 0 ? 0 : GemPrice.ForMaxHero(gold, offRate, economy.GoldPacks, economy.GemToGold), xp);
    }
}
