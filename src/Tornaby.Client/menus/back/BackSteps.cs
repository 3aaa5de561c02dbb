namespace Tornaby.Client.Menus.Back;

/// <summary>The places of the back key's chain, highest priority first; features take the step of their kind.</summary>
public static class BackSteps
{
    public const int TopRightPanel = 1;
    public const int ShopBoostPopup = 2;
    public const int SocialMedia = 3;
    public const int CrossPromotion = 4;
    public const int ShopPopup = 5;
    public const int BattlePass = 6;
    public const int PiggyBank = 7;
    public const int RateUs = 8;
    public const int DailyGem = 9;
    public const int ShareDialog = 10;

    /// <summary>The two message boxes.</summary>
    public const int MessageBoxes = 11;

    /// <summary>Every open popup menu, all at once.</summary>
    public const int PopupMenus = 12;
    public const int FortuneChest = 13;
    public const int ShopOffers = 14;
    public const int Quests = 15;
    public const int ProfileAndClanInfo = 16;
    public const int EventLeague = 17;
    public const int Inventory = 18;
    public const int EventButton = 19;
    public const int ClanDonation = 20;
    public const int ClanWarHeroes = 21;
    public const int ClanWar = 22;
    public const int Settings = 23;
    public const int Leaderboard = 24;
    public const int ClanSettings = 25;

    /// <summary>Early in the tutorial the key always asks to quit.</summary>
    public const int EarlyTutorial = 26;
    public const int TournamentPopups = 27;

    /// <summary>Layers of the page on show (the deck's panels), before the page's own way back.</summary>
    public const int PageLayers = 28;
}
