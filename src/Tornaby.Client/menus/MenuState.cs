namespace Tornaby.Client.Menus;

/// <summary>The page the main menu shows. The names are also the menu animator's trigger names.</summary>
public enum MenuState
{
    Main = 0,
    Deck = 1,
    Shop = 2,
    Card = 3,
    Arena = 4,
    Upgrade = 5,
    Credit = 6,
    Clan = 7,
    Reward = 8,
    ArenaUpgrade = 9,
    XpUpgrade = 10,
    NewHero = 11,
    Tournament = 12,
    TropyRoadRewardCard = 13,
    Empty = 14,
    EmptyWithUpFrame = 15,
    BattlePassRewardCard = 16,
    EmptyWithoutUpFrame = 17,
    UpFrame1Enter = 18,
    UpFrame1Exit = 19,
    UpFrame3Enter = 20,
    UpFrame3Exit = 21,
    EventLeagueShop = 22,
    BattlePass = 23,
}
