namespace Tornaby.Client.GameData;

/// <summary>Kinds of chest; the number travels as "type" and the name keys the chest table.</summary>
public enum ChestType
{
    Tutorial1 = 0,
    Tutorial2 = 1,
    Free = 2,
    Wooden = 3,
    Silver = 4,
    Crown = 5,
    Giant = 6,
    Magical = 7,
    SuperMagical = 8,
    Rent = 9,
    LeaderBoard = 10,
    Tournament = 11,
    Tournament2 = 12,
    ClanWarBronze = 13,
    ClanWarSilver = 14,
    ClanWarGold = 15,
    Fortune = 16,
}
