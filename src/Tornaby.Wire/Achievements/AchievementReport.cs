namespace Tornaby.Wire;

/// <summary>"reportAchievement": an achievement and its progress, 100 when done.</summary>
public sealed record AchievementReport(string id, double progress = 100);
