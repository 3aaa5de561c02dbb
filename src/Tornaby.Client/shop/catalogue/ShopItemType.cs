namespace Tornaby.Client.Shop.Catalogue;

/// <summary>The kinds of thing the shop sells, as purchases name them and as the shop orders its sections.</summary>
public enum ShopItemType
{
    Card = 0,
    Chest = 1,
    Gem = 2,
    Gold = 3,
    Bundle = 4,
    SpecialOffer = 5,
    DailyOffer = 6,
    HeroUpgradeOffer = 7,
    StarterPack = 8,
    Subscription = 9,
    SkinOffer = 10,
    FortuneChest = 11,
    Offerwall = 12,
    PiggyBank = 13,
    BattlePass = 14,
    EventLeague = 15,
    CompetitiveEL = 16,
}
