namespace Tornaby.Client.Heroes;

/// <summary>Why an ability card cannot be used now.</summary>
public enum DisableReason
{
    None = 0,
    NoMana = 1,
    NoRage = 2,
    ActorDied = 3,
    EnemyTurn = 4,
    NoTarget = 5,
    Disabled = 6,
}
