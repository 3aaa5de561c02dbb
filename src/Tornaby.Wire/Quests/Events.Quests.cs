/*
 * Names the quest book's events, whose requests pick a slot or a free quest by index.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string UpdateQuest = "updateQuest";
    public const string ClaimQuestReward = "claimQuestReward";
    public const string ClaimFreeQuestReward = "claimFreeQuestReward";
    public const string ClaimQuestChest = "claimQuestChest";
    public const string SkipQuest = "skipQuest";
    /// <summary>
    /// Takes a QuestSlotRequest, without the isFree choice that skipQuest carries.
    /// </summary>
    public const string SkipQuestCD = "skipQuestCD";
    public const string SkipFreeQuestByAd = "skipFreeQuestByAd";
    public const string OnQuestPointBoostEnded = "OnQuestPointBoostEnded";
}
