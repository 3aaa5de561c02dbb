using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;

namespace Tornaby.Client;

/// <summary>
/// Every gain or loss of cards passes through here: gold and gem cards become currency, the first card of
/// a hero not owned makes that hero (at level 1, all its cards counted as hero cards, as the server does).
/// </summary>
public static partial class PlayerProfile
{
    public static event Action<UnitName, CardType>? OnHeroCardsCollectedEvent;

    public static event Action<UnitName, CardType>? OnHeroCardsPurchasedEvent;

    public static event Action<UnitName>? OnNewHeroCollectedEvent;

    /// <summary>Adds cards; <paramref name="chestType"/> is a chest kind or -1, and a purchase comes from the daily offer.</summary>
    public static Card AddCardToProfile(Card inCard, int chestType, bool purchaseEvent)
    {
        if (inCard.count < 1)
        {
            return default;
        }

        switch (inCard.type)
        {
            case CardType.gem:
                gem += inCard.count;
                return Received(inCard, chestType, "Gem");
            case CardType.gold:
                gold += inCard.count;
                return Received(inCard, chestType, "Gold");
        }

        if (heros.TryGetValue(inCard.heroIndex, out var hero))
        {
            heros[inCard.heroIndex] = WithCards(hero, inCard.type, inCard.count);
            if (purchaseEvent)
            {
                OnHeroCardsPurchasedEvent?.Invoke(inCard.heroIndex, inCard.type);
            }
            else
            {
                OnHeroCardsCollectedEvent?.Invoke(inCard.heroIndex, inCard.type);
            }
        }
        else
        {
            heros[inCard.heroIndex] = SetUpgradeInfo(new Hero
            {
                heroLVL = 1,
                ab1LVL = 1,
                ab2LVL = 1,
                ab3LVL = 1,
                heroCollectedCount = inCard.count,
                unitName = inCard.heroIndex,
            });
            OnNewHeroCollectedEvent?.Invoke(inCard.heroIndex);
            AppsFlyerAPI.TrackEvent("af_Got_New_hero");
            FireBaseAPI.TrackEvent("fb_Got_New_hero");
            InformationAsset.Instance.RemoveFromComingSoonHeroes(inCard.heroIndex);
            DevToDevAPI.CustomEvent("Got_New_hero", new Dictionary<string, object>(StringComparer.Ordinal)
            {
                ["source"] = chestType < 0 ? "shop" : ((ChestType)chestType).ToString(),
                ["hero"] = inCard.heroIndex.ToString(),
                ["current_arena"] = arena + 1,
            });
        }

        return Received(inCard, chestType, null);
    }

    // Gold and gems from a chest are reported as its reward; every card counts towards the cards received.
    private static Card Received(Card card, int chestType, string? currency)
    {
        if (currency is not null)
        {
            var chest = chestType < 0 ? Invariant(chestType) : ((ChestType)chestType).ToString();
            AnalyticsReporter.NewResourceEvent(
                FlowType.Source, currency, card.count, "ChestReward", "Chest." + chest, source: "Free_Chest",
                chestType: chestType < 0 ? "" : chest, chestArena: arena + 1, sourceGeneral: "Free");
        }

        DevToDevAPI.IncrementUserData("cards_received", card.count);
        return card;
    }

    /// <summary>
    /// Owns a hero at level 1 with no cards, when not owned yet: a grant the server makes without sending
    /// cards (the tutorial's guide), so that the cards that follow count as that hero's, as on the server.
    /// </summary>
    public static void OwnHero(UnitName unit)
    {
        if (!heros.ContainsKey(unit))
        {
            heros[unit] = SetUpgradeInfo(new Hero { heroLVL = 1, ab1LVL = 1, ab2LVL = 1, ab3LVL = 1, unitName = unit });
        }
    }

    /// <summary>Takes away cards given to the clan; only a negative count for an owned hero counts, and it is not clamped.</summary>
    public static Card RemoveCardFromProfile(Card inCard)
    {
        if (inCard.count >= 0 || !heros.TryGetValue(inCard.heroIndex, out var hero))
        {
            return default;
        }

        heros[inCard.heroIndex] = WithCards(hero, inCard.type, inCard.count);
        OnHeroCardsCollectedEvent?.Invoke(inCard.heroIndex, inCard.type);
        return inCard;
    }

    private static Hero WithCards(Hero hero, CardType type, int count)
    {
        switch (type)
        {
            case CardType.ab1:
                hero.ab1CollectedCount += count;
                break;
            case CardType.ab2:
                hero.ab2CollectedCount += count;
                break;
            case CardType.ab3:
                hero.ab3CollectedCount += count;
                break;
            case CardType.hero:
                hero.heroCollectedCount += count;
                break;
        }

        return hero;
    }
}
