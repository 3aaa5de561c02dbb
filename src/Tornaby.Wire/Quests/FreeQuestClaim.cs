namespace Tornaby.Wire;

/// <summary>"claimFreeQuestReward": the free quest, and whether a video doubles its prize.</summary>
public sealed record FreeQuestClaim(int freeQuestIndex, bool isDouble = false);
