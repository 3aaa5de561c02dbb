namespace Tornaby.Wire;

/// <summary>"skipFreeQuestByAd": the free quest whose wait a video cuts.</summary>
public sealed record FreeQuestRequest(int freeQuestIndex);
