/*
 * Wraps static events of PlayerProfile as notices that shop views can follow. Each notice pairs a
 * lambda that adds a handler with one that removes it. The events are static, so a handler left
 * attached keeps its view alive.
 */
using Tornaby.Client.Kit;

namespace Tornaby.Client.GameData.Profile;

/// <summary>The player state's notices that shop views follow: the balances, the experience, the cards and the day's offer bought.</summary>
public static class ProfileNotices
{
    /// <summary>
    /// Removal goes by delegate equality: pass the same handler that was added, since a newly
    /// written lambda would leave the first one subscribed.
    /// </summary>
    public static readonly Notice<Action<int>> GoldChanged = new(h => PlayerProfile.OnGoldChangedEvent += h, h => PlayerProfile.OnGoldChangedEvent -= h);
    public static readonly Notice<Action<int>> GemChanged = new(h => PlayerProfile.OnGemChangedEvent += h, h => PlayerProfile.OnGemChangedEvent -= h);
    public static readonly Notice<Action<int>> ExperienceChanged = new(h => PlayerProfile.OnExperinceChangedEvent += h, h => PlayerProfile.OnExperinceChangedEvent -= h);
    public static readonly Notice<Action<int>> DailyOfferBought = new(h => PlayerProfile.OnShopDailyOfferItemBoughtEvent += h, h => PlayerProfile.OnShopDailyOfferItemBoughtEvent -= h);
    public static readonly Notice<Action<UnitName, CardType>> CardsCollected = new(h => PlayerProfile.OnHeroCardsCollectedEvent += h, h => PlayerProfile.OnHeroCardsCollectedEvent -= h);
    public static readonly Notice<Action<UnitName, CardType>> HeroUpgraded = new(h => PlayerProfile.OnHeroOrAbilityUpgradedEvent += h, h => PlayerProfile.OnHeroOrAbilityUpgradedEvent -= h);
}
