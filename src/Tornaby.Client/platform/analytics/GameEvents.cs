namespace Tornaby.Client.Analytics;

/// <summary>The screens a run is recorded on for its entry and exit events; the names are sent as written.</summary>
public enum GameEvents
{
    EarlyBattle = 0,
    MidBattle = 1,
    EndBattle = 2,
    DeckMenu = 3,
    ClanMenu = 4,
    ShopMenu = 5,
    Leaderboard = 6,
    Profile = 7,
    FreeChest = 8,
    NormalChest = 9,
    MainMenu = 10,
    TournamentMenu = 11,
}
