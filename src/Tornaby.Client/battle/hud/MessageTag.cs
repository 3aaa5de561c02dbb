namespace Tornaby.Client.Battle.Hud;

/// <summary>The fixed warnings a toast widget shows by number.</summary>
public enum MessageTag
{
    NoAbility = 0,
    wrongTarget = 1,
    EnemyTurn = 2,
    NoMana = 3,
    NoRage = 4,
    ActorDied = 5,
    NoTarget = 6,
    AbilityDisabled = 7,
    ChestWait = 8,
    CommingSoon = 9,
}
