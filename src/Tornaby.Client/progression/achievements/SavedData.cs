namespace Tornaby.Client.Progression.Achievements;

/// <summary>The achievements earned on this device, and those the service has not confirmed yet.</summary>
public sealed class SavedData
{
    public List<AchievementType> GotAchievements = [];
    public List<AchievementType> PendingAchievements = [];
}
