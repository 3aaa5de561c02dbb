namespace Tornaby.Client.Progression.Achievements;

/// <summary>What the tools read of the achievements, and a staging for their picture.</summary>
public static class AchievementAutomation
{
    public static bool IsScreenOpen() => Engine.Core.World.FindFirst<AchievementsScreen>(includeInactive: true) is { } screen && screen.IsOpen();

    public static int Earned() => AchievementManager.Data.GotAchievements.Count;

    /// <summary>For a picture: the screen with the training earned, as a player who just finished it sees it.</summary>
    public static void ShowSample()
    {
        AchievementManager.CompleteAchievement(AchievementType.CompleteTutorial);
        AchievementsScreen.Open();
    }
}
