using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Shop.Offers;
using Tornaby.Rules;

namespace Tornaby.Client;

/// <summary>
/// The shop's hero-upgrade offer: how far a hero's cards can take it, what that costs in gems, and applying
/// it once bought. The climb ignores gold and the hero-level requirement, as the server's price does.
/// </summary>
public static partial class PlayerProfile
{
    private static readonly CardType[] UpgradeKinds = [CardType.ab1, CardType.ab2, CardType.ab3, CardType.hero];

    /// <summary>
    /// The hero after every upgrade its cards allow: per card the final level and cards left, the new level's
    /// needs, and in the gold and experience fields the totals over the steps taken.
    /// </summary>
    public static Hero CalcMaxUpgradedHero(UnitName unitName)
    {
        var hero = GetHero(unitName, false);
        if (hero.heroLVL == 0 || Constants.store == Store.Tournament)
        {
            return hero;
        }

        var store = InformationAsset.Instance;
        foreach (var kind in UpgradeKinds)
        {
            var (card, totalGold, totalXp) = CardUpgrade.Climb(CardOf(hero, kind), level => store.GetUpgradeCost(kind, level));
            hero = WithCard(hero, kind, card with { Next = card.Next with { Gold = totalGold, XpReward = totalXp } });
        }

        return hero;
    }

    public static int CalcMaxUpgradeHeroPrice(Hero maxHero, float offRate) =>
        InformationAsset.Instance.MaxUpgradeHeroPrice(maxHero.ab1GoldForNextLVL + maxHero.ab2GoldForNextLVL + maxHero.ab3GoldForNextLVL + maxHero.goldForNextLVL, offRate);

    /// <summary>The kinds the maximum hero raises above the owned record, in the order ab1, ab2, ab3, hero.</summary>
    public static List<CardType> GetCardTypeForUpgrade(Hero maxHero)
    {
        var owned = GetHero(maxHero.unitName, false);
        var kinds = new List<CardType>();
        foreach (var kind in UpgradeKinds)
        {
            if (CardOf(owned, kind).Level < CardOf(maxHero, kind).Level)
            {
                kinds.Add(kind);
            }
        }

        return kinds;
    }

    /// <summary>Applies a bought offer: its gems go, the experience of every step comes, the hero becomes the maximum one.</summary>
    public static void UpgradeHeroToMax(Hero maxHero, HeroUpgradeOffer heroUpgradeOffer)
    {
        var price = CalcMaxUpgradeHeroPrice(maxHero, heroUpgradeOffer.offRate);
        ReportUpgradeToMax(maxHero, price);
        preXpLevel = GetXpLevel(experience);
        gem -= price;
        experience += maxHero.heroXpReward + maxHero.ab1XpReward + maxHero.ab2XpReward + maxHero.ab3XpReward;
        heros[maxHero.unitName] = SetUpgradeInfo(maxHero);
        CheckXpLevelUpgrade();
        foreach (var kind in UpgradeKinds)
        {
            RaiseHeroOrAbilityUpgraded(maxHero.unitName, kind);
        }

        RaiseShopHeroUpgradeBought();
    }

    // The cards each raised kind used, the offer's gems and the experience of all its steps.
    private static void ReportUpgradeToMax(Hero maxHero, int price)
    {
        var unit = maxHero.unitName;
        var hero = unit.ToString();
        var owned = GetHero(unit, false);
        var values = new Dictionary<string, object>(StringComparer.Ordinal) { ["hero"] = hero };
        foreach (var kind in UpgradeKinds)
        {
            var (before, after) = (CardOf(owned, kind), CardOf(maxHero, kind));
            if (before.Level >= after.Level)
            {
                continue;
            }

            AnalyticsReporter.NewResourceEvent(
                FlowType.Sink, "Card", before.Held - after.Held, "HeroUpgradeOffer", kind + "." + hero, source: "IAP_Offer",
                hero: hero, type: kind.ToString(), cardLevel: before.Level, card_Count: GetCardBallance(unit, kind));
            values["card_type"] = kind.ToString();
            values["card_level"] = after.Level;
        }

        AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gem", price, "HeroUpgradeOffer", hero, source: "Offer", sourceGeneral: "Hero_Upgrade_Offer", hero: hero);
        var xp = maxHero.heroXpReward + maxHero.ab1XpReward + maxHero.ab2XpReward + maxHero.ab3XpReward;
        AnalyticsReporter.NewResourceEvent(FlowType.Source, "XP", xp, "HeroUpgradeOffer", hero);
        DevToDevAPI.InAppPurchase("Card_Upgrade_Offer_" + hero, "Card_Upgrade_Offer", 1, price, "Gem");
        DevToDevAPI.CustomEvent("Card_Upgraded_Offer", values);
    }

    /// <summary>
    /// The boosted hero at least at the boost table's levels for the player's level; none when no boost
    /// holds, the hero is not owned or is lent out, the tutorial runs, or the table has no row for the level.
    /// </summary>
    public static Hero? GetBoostedHero()
    {
        if (boostedHero is not { heroId: >= 0 } boost || !IsHeroCollected((UnitName)boost.heroId, false) || IsRented(boost.heroId) || Constants.isTutorial)
        {
            return null;
        }

        if (InformationAsset.Instance.GetCurrentBoostedHeroConfig(GetXpLevel(experience)) is not { } row)
        {
            return null;
        }

        var hero = GetHero((UnitName)boost.heroId, false);
        hero.heroLVL = Math.Max(hero.heroLVL, row.heroCardLevel);
        hero.ab1LVL = Math.Max(hero.ab1LVL, row.ability1CardLevel);
        hero.ab2LVL = Math.Max(hero.ab2LVL, row.ability2CardLevel);
        hero.ab3LVL = Math.Max(hero.ab3LVL, row.specialAbilityCardLevel);
        return hero;
    }
}
