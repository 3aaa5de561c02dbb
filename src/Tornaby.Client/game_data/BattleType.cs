namespace Tornaby.Client.GameData;

/// <summary>What kind of battle is being fought.</summary>
public enum BattleType
{
    Normal = 0,
    Friendly = 1,
    Tournament = 2,
    ClanWar = 3,
}
