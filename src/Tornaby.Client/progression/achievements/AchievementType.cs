namespace Tornaby.Client.Progression.Achievements;

/// <summary>The milestones reported to the platform's achievement service.</summary>
public enum AchievementType
{
    CompleteTutorial = 0,
    WinFirstOnlineBattle = 1,
    JoinClan = 2,
    ReachBeachArena = 3,
    PlayFriendlyMatch = 4,
}
