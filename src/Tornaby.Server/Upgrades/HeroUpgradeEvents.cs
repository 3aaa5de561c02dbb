using Tornaby.Rules;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Upgrades;

/// <summary>
/// "heroupdate": the player raised one card of a hero, which the client has already applied. The server
/// charges by the same rule: the card's cards and gold, gems for the gold that is short, and gives its
/// experience. A card that cannot be raised changes nothing. The client names the level it raised the card
/// from, so the same request heard twice raises the card once.
/// </summary>
public sealed class HeroUpgradeEvents(UpgradeTable upgrades, Economy economy)
{
    public void Register(EventRouter router) => router.On<HeroUpgradeRequest>(Events.HeroUpdate, Upgrade);

    private void Upgrade(Request request, HeroUpgradeRequest payload)
    {
        if (payload.type is < ProfileCards.Ab1 or > ProfileCards.HeroCard)
        {
            throw new RequestRefused("that card has no upgrade");
        }

        var state = ProfileRequests.Load(request);
        var index = state.Heroes.FindIndex(hero => hero.HeroId == payload.heroID);
        if (index < 0)
        {
            throw new RequestRefused("that hero is not owned");
        }

        var hero = state.Heroes[index];
        var kind = (CardKind)payload.type;
        var stored = hero.Card(payload.type);
        if (payload.level is { } from && from != stored.Level)
        {
            throw new RequestRefused("that card was raised from that level already");
        }

        var card = new CardLevel(stored.Level, stored.Cards, upgrades.At(kind, stored.Level));
        var gold = state.Gold;
        var gem = state.Gem;
        if (CardUpgrade.State(kind, card, hero.Hero.Level, gold) == UpgradeState.LowGold)
        {
            // Short of gold, the client buys exactly what is missing with gems first.
            var missing = card.Next.Gold - gold;
            var price = economy.GemsForGold(missing);
            if (gem >= price)
            {
                (gold, gem) = (gold + missing, gem - price);
            }
        }

        if (CardUpgrade.State(kind, card, hero.Hero.Level, gold) != UpgradeState.CanUpgrade)
        {
            throw new RequestRefused("that card cannot be raised now");
        }

        var raised = CardUpgrade.Raise(card, level => upgrades.At(kind, level));
        var heroes = new List<StoredHero>(state.Heroes);
        heroes[index] = hero.With(payload.type, new StoredCard(raised.Level, raised.Held));
        ProfileRequests.Save(request, state with
        {
            Heroes = heroes,
            Gold = gold - card.Next.Gold,
            Gem = gem,
            Experience = state.Experience + card.Next.XpReward,
        });
        Quests.QuestProgress.Tell(request, Quests.QuestDeed.CardUpgraded);
    }
}
