/*
 * Labels one reward so code can branch on it: three ability values select a card kind, and
 * Announcer marks unclaimable road labels.
 */
namespace Tornaby.Client.GameData;

/// <summary>Kinds of trophy-road and battle-pass reward items.</summary>
public enum TrophyRoadItemType
{
    Gold = 0,
    Gem = 1,
    Ab1Card = 2,
    Ab2Card = 3,
    Ab3Card = 4,
    HeroCard = 5,
    Chest = 6,
    Arena = 7,
    Announcer = 8,
    DailyGem = 9,
    Skin = 10,
    ChestBoost = 11,
    CrownRush = 12,
    BattleGold = 13,
    QuestPointBoost = 14,
    InventoryItem = 15,
}
