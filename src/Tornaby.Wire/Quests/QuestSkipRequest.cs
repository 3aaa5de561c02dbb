namespace Tornaby.Wire;

/// <summary>"skipQuest": the quest slot, and whether the day's free skip pays for it.</summary>
public sealed record QuestSkipRequest(int slotIndex, bool isFree = false);
