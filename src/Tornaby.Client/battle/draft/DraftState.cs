namespace Tornaby.Client.Battle.Draft;

/// <summary>Where a pick phase stands on this device.</summary>
public enum DraftState { Starting = 0, Changing = 1, MyPick = 2, MyBan = 3, EnemyPick = 4, EnemyBan = 5, Ending = 6 }
