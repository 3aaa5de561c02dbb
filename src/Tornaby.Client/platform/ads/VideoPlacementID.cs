namespace Tornaby.Client.Ads;

/// <summary>Where a rewarded video is offered; the name is also its analytics label and a network's placement name.</summary>
public enum VideoPlacementID
{
    rewardedVideo = 0,
    FreeChestZone = 1,
    NormalChest = 2,
    ShopDaily = 3,
    QuestSkipTime = 4,
    Quest2xReward = 5,
    BattleChest = 6,
    BattleEndReward = 7,
    NewQuestSkipCooldown = 8,
}
