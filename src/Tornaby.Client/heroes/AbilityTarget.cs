namespace Tornaby.Client.Heroes;

/// <summary>Whom an ability may target; each hero's template sets one per ability.</summary>
public enum AbilityTarget
{
    Enemy = 0,
    Ally = 1,
    Team = 2,
    Self = 3,
    All = 4,
    AllyTombstone = 5,
    SelfTombstone = 6,
    AllEnemy = 7,
    AllButSelf = 8,
}
