namespace Tornaby.Client.Progression.Chests;

/// <summary>Where an opened chest comes from; sent as "group" and deciding the menu shown when the pick ends.</summary>
public enum ChestGroups
{
    Free = 0,
    Crown = 1,
    Normal = 2,
    Shop = 3,
    Rent = 4,
    Reward = 5,
    TropyRoadReward = 6,
    Quest = 7,
    BattlePass = 8,
    EventLeague = 9,
}
