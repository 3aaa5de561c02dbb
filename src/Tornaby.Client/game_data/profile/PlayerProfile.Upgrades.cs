using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Rules;

namespace Tornaby.Client;

/// <summary>
/// Card upgrades: a card levels up when enough of its cards are held, the hero is high enough (ability
/// cards) and its gold is paid; each upgrade gives experience. Applied here before the deck screen sends
/// "heroupdate"; the server charges the same by the shared upgrade rule.
/// </summary>
public static partial class PlayerProfile
{
    private const string CardLevelFiveKey = "af_card_level_Reached_5";

    /// <summary>The state of one card, of <paramref name="inHero"/> when given, else of the owned record.</summary>
    public static UpgradeState GetUpgradeStateActorOrAbility(CardType cardType, UnitName unitName, Hero? inHero)
    {
        var hero = inHero ?? GetHero(unitName, false);
        if (hero.heroLVL == 0 || Constants.store == Store.Tournament)
        {
            return UpgradeState.NotCollected;
        }

        return cardType is CardType.ab1 or CardType.ab2 or CardType.ab3 or CardType.hero
            ? CardUpgrade.State((CardKind)cardType, CardOf(hero, cardType), hero.heroLVL, gold)
            : UpgradeState.LowCards;
    }

    public static bool CanUpgradeActorOrAbility(CardType cardType, UnitName unitName) =>
        GetUpgradeStateActorOrAbility(cardType, unitName, null) == UpgradeState.CanUpgrade;

    /// <summary>Cards and hero level suffice; only gold may be missing.</summary>
    public static bool CanLitActorOrAbilityUpgradeSign(CardType cardType, UnitName unitName) =>
        GetUpgradeStateActorOrAbility(cardType, unitName, null) is UpgradeState.LowGold or UpgradeState.CanUpgrade;

    /// <summary>Gold the next level costs beyond the balance (negative when there is more); −1 for a hero not owned or a kind without upgrade.</summary>
    public static int MissingGoldForUpgradeActorOrAbility(CardType cardType, UnitName unitName)
    {
        if (!heros.TryGetValue(unitName, out var hero) || cardType is not (CardType.ab1 or CardType.ab2 or CardType.ab3 or CardType.hero))
        {
            return -1;
        }

        return CardOf(hero, cardType).Next.Gold - gold;
    }

    public static int NeededGemForUpgradeActorOrAbility(CardType cardType, UnitName unitName) =>
        NeededGemForGold(MissingGoldForUpgradeActorOrAbility(cardType, unitName));

    /// <summary>Spends the card's cards and gold, raises its level and adds its experience.</summary>
    public static bool UpgradeActorOrAbility(CardType cardType, UnitName unitName)
    {
        if (!CanUpgradeActorOrAbility(cardType, unitName))
        {
            return false;
        }

        preXpLevel = GetXpLevel(experience);
        var hero = heros[unitName];
        var card = CardOf(hero, cardType);
        var raised = CardUpgrade.Raise(card, level => InformationAsset.Instance.GetUpgradeCost(cardType, level));
        gold -= card.Next.Gold;
        experience += card.Next.XpReward;
        CheckXpLevelUpgrade();
        ReportUpgrade(cardType, unitName, card, raised.Level);
        if (raised.Level == 5 && DevicePrefs.GetInt(CardLevelFiveKey) == 0)
        {
            AppsFlyerAPI.TrackEvent("card_level_Reached_5");
            DevicePrefs.SetInt(CardLevelFiveKey, 1);
            FireBaseAPI.TrackEvent("card_level_Reached_5");
        }

        heros[unitName] = SetUpgradeInfo(WithCard(hero, cardType, raised));
        RaiseHeroOrAbilityUpgraded(unitName, cardType);
        return true;
    }

    /// <summary>Buys the missing gold with gems, then upgrades; true only when the upgrade happened.</summary>
    public static bool UpgradeActorOrAbilityByGem(CardType cardType, UnitName unitName) =>
        GetUpgradeStateActorOrAbility(cardType, unitName, null) == UpgradeState.LowGold
        && BuyMissingGoldByGem(MissingGoldForUpgradeActorOrAbility(cardType, unitName), "UpgradeCard")
        && UpgradeActorOrAbility(cardType, unitName);

    /// <summary>Notes a player level reached since <see cref="preXpLevel"/>; the upgrade screen asks on leaving.</summary>
    public static void CheckXpLevelUpgrade()
    {
        var level = GetXpLevel(experience);
        if (preXpLevel >= level)
        {
            return;
        }

        isXpLevelUpgraded = true;
        for (var n = preXpLevel + 1; n <= level; n++)
        {
            GameAnalytics.NewDesignEvent("XP:levelup:XpLvl_" + Invariant(n) + ":arena_" + Invariant(arena + 1), trophy);
            DevToDevAPI.LevelUp(n, new Dictionary<string, long>(StringComparer.Ordinal) { ["Gold"] = gold, ["Gem"] = gem });
            AppsFlyerAPI.TrackEvent("af_reached_level_" + Invariant(n));
            FireBaseAPI.TrackEvent("fb_reached_level_" + Invariant(n));
        }
    }

    // The cards and gold a card's raise used and the experience it gave.
    private static void ReportUpgrade(CardType cardType, UnitName unitName, CardLevel card, int newLevel)
    {
        var (kind, hero, id) = (cardType.ToString(), unitName.ToString(), cardType + "." + unitName);
        AnalyticsReporter.NewResourceEvent(
            FlowType.Sink, "Card", card.Next.Cards, "Upgrade", id, source: "Upgrade", hero: hero, type: kind,
            cardLevel: newLevel, coins_Amount: card.Next.Gold, card_Count: GetCardBallance(unitName, cardType));
        AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gold", card.Next.Gold, "Upgrade", id, source: "Hero_Upgrade", hero: hero, type: kind, upgradeLevel: newLevel);
        AnalyticsReporter.NewResourceEvent(FlowType.Source, "XP", card.Next.XpReward, "Upgrade", id);
        DevToDevAPI.InAppPurchase("Card_Upgrade_" + kind + "_" + hero, "Card_Upgrade", 1, card.Next.Gold, "Gold");
        FlurryAPI.LogEvent("scr_team_battle", new Dictionary<string, string>(StringComparer.Ordinal) { ["upgrade"] = hero + "_" + kind + "_" + Invariant(newLevel) });
    }

    public static bool IsXpLevelUpgraded()
    {
        var upgraded = isXpLevelUpgraded;
        isXpLevelUpgraded = false;
        return upgraded;
    }

    /// <summary>
    /// The levels the server played an owned hero at in a battle's deck become the owned record's, with the
    /// next steps' costs of those levels; a rented or boosted hero keeps its own, a hero not owned is ignored.
    /// </summary>
    public static void SetHeroLevels(Battle.DeckHero deckHero)
    {
        var unit = (UnitName)deckHero.heroId;
        if (deckHero.isRented || deckHero.isBoosted || !heros.TryGetValue(unit, out var hero))
        {
            return;
        }

        (hero.heroLVL, hero.ab1LVL, hero.ab2LVL, hero.ab3LVL) = (deckHero.heroLvl, deckHero.ab1Lvl, deckHero.ab2Lvl, deckHero.spLvl);
        heros[unit] = SetUpgradeInfo(hero);
    }

    /// <summary>One card of a hero record as the shared rule reads it.</summary>
    internal static CardLevel CardOf(Hero hero, CardType kind) => kind switch
    {
        CardType.ab1 => new(hero.ab1LVL, hero.ab1CollectedCount, new UpgradeCost(hero.ab1GoldForNextLVL, hero.ab1CardsForNextLVL, hero.ab1NeedheroLVL, hero.ab1XpReward)),
        CardType.ab2 => new(hero.ab2LVL, hero.ab2CollectedCount, new UpgradeCost(hero.ab2GoldForNextLVL, hero.ab2CardsForNextLVL, hero.ab2NeedheroLVL, hero.ab2XpReward)),
        CardType.ab3 => new(hero.ab3LVL, hero.ab3CollectedCount, new UpgradeCost(hero.ab3GoldForNextLVL, hero.ab3CardsForNextLVL, hero.ab3NeedheroLVL, hero.ab3XpReward)),
        _ => new(hero.heroLVL, hero.heroCollectedCount, new UpgradeCost(hero.goldForNextLVL, hero.cardsForNextLVL, 0, hero.heroXpReward)),
    };

    /// <summary>The record with one card's level, held cards and next-step fields replaced.</summary>
    internal static Hero WithCard(Hero hero, CardType kind, CardLevel card)
    {
        var next = card.Next;
        switch (kind)
        {
            case CardType.ab1:
                (hero.ab1LVL, hero.ab1CollectedCount, hero.ab1GoldForNextLVL, hero.ab1CardsForNextLVL, hero.ab1NeedheroLVL, hero.ab1XpReward) = (card.Level, card.Held, next.Gold, next.Cards, next.HeroLevel, next.XpReward);
                break;
            case CardType.ab2:
                (hero.ab2LVL, hero.ab2CollectedCount, hero.ab2GoldForNextLVL, hero.ab2CardsForNextLVL, hero.ab2NeedheroLVL, hero.ab2XpReward) = (card.Level, card.Held, next.Gold, next.Cards, next.HeroLevel, next.XpReward);
                break;
            case CardType.ab3:
                (hero.ab3LVL, hero.ab3CollectedCount, hero.ab3GoldForNextLVL, hero.ab3CardsForNextLVL, hero.ab3NeedheroLVL, hero.ab3XpReward) = (card.Level, card.Held, next.Gold, next.Cards, next.HeroLevel, next.XpReward);
                break;
            default:
                (hero.heroLVL, hero.heroCollectedCount, hero.goldForNextLVL, hero.cardsForNextLVL, hero.heroXpReward) = (card.Level, card.Held, next.Gold, next.Cards, next.XpReward);
                break;
        }

        return hero;
    }
}
