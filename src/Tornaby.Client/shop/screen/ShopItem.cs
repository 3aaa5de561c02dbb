namespace Tornaby.Client.Shop;

/// <summary>The kinds of shop card; each kind has one card template and one section.</summary>
public enum ShopItem
{
    SpecialOffer = 0,
    BattlePass = 1,
    StarterPack = 2,
    ArenaBundle = 3,
    PersonalOffer = 4,
    UpgradeOffer = 5,
    HeroSkinOffer = 6,
    NewHeroOffer = 7,
    TodaySpecial = 8,
    Chests = 9,
    Gems = 10,
    Coins = 11,
    TapjoyOfferWall = 12,
    RedeemCode = 13,
    SpecialOfferPopUP = 14,
    EventLeagueBoosts = 15,
    CompetitiveEL = 16,
}
