namespace Tornaby.Client.GameData;

/// <summary>What a battle counts for.</summary>
public enum BattleType
{
    Normal = 0,
    Friendly = 1,
    Tournament = 2,
    ClanWar = 3,
}
