namespace Tornaby.Wire;

/// <summary>"claimQuestReward" and "skipQuestCD": the quest slot.</summary>
public sealed record QuestSlotRequest(int slotIndex);
