/*
 * Numbers the kinds of reward entry as reward documents carry them, so "rewardType":4 is
 * HeroCardAndSkin.
 */
namespace Tornaby.Client.Progression.Rewards;

/// <summary>Kinds of reward entry; 10 to 20 are inventory tools.</summary>
public enum RewardType
{
    Gem = 0,
    Gold = 1,
    Chest = 2,
    BattleGoldBoost = 3,
    HeroCardAndSkin = 4,
    NormalChestBoost = 5,
    CrownChestBoost = 6,
    CrownRushBoost = 7,
    DailyGem = 8,
    QuestPointBoost = 9,
    /// <summary>
    /// CheckRewardTypeIsUSP compares by value from here to SelfBoost, so a tool numbered above 20
    /// would not count as one.
    /// </summary>
    HeroFragment = 10,
    HeroTicket = 11,
    SkinFragment = 12,
    SkinTicketGold = 13,
    SkinTicketSilver = 14,
    SkinTicketBronze = 15,
    CorvelPassTicket = 16,
    ChestKey = 17,
    ChestsDynamite = 18,
    AllCards = 19,
    SelfBoost = 20,
    BattleGold = 21,
    CrownChest = 22,
    NormalChest = 23,
}
