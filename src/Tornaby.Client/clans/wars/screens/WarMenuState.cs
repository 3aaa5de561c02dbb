namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>The war screen's states; their names are also the triggers of its animator.</summary>
public enum WarMenuState
{
    Loading = 0,
    ActivateMenu = 1,
    CollectDay = 2,
    BattleDay = 3,
    ClaimReward = 4,
    CollectedHeros = 5,
    LeagueMenu = 6,
}
