using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;
using Tornaby.Rules;

namespace Tornaby.Client.Progression.Quests;

/// <summary>The player's quests: slots, free quests, the quest-point chest and its boost.</summary>
public sealed class QuestInfo
{
    public bool isQuestFeatureAvailable;
    public int questPoint;
    public QuestSlot[]? slots;
    public FreeQuest[]? freeQuests;
    public GameData.ChestType chestType;
    public int chestQP;
    public int freeSkipTimeInSeconds;

    /// <summary>Local receipt time, stamped by the player state.</summary>
    public DateTimeOffset receivedTime;
    public int freeQuestSkipByAdTimeMins;
    public int skipQuestPrice;
    public QuestPointBoost? questPointBoost;

    /// <summary>Seconds of quest-point boost left: 0 without a boost.</summary>
    public int QuestPointBoostRemainingTime => questPointBoost is null
        ? 0
        : (int)Math.Clamp(questPointBoost.remainingTime - (long)(Clock.UtcNow - receivedTime).TotalSeconds, 0, int.MaxValue);

    public bool QuestPoitBoostActiveState => questPointBoost is not null && QuestPointBoostRemainingTime > 0;

    /// <summary>The extra points the running boost adds to a prize's points; 0 without a boost.</summary>
    public int GetAdditionalBoostedQuestPoint(int questPoint)
    {
        if (questPointBoost is null || PlayerProfile.GetBoostItem(BoostType.QuestPointBoost) is not { } boost)
        {
            return 0;
        }

        return QuestPoints.Extra(questPoint, boost.ActiveRate);
    }
}
