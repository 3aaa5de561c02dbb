namespace Tornaby.Client.Clans;

/// <summary>The phase a clan war is in; travels as its number or its name.</summary>
public enum WarStatus
{
    CollectDay = 0,
    WaitingForMatchmaking = 1,
    BattleDay = 2,
    Deactivated = 3,
    ClaimReward = 4,
}
