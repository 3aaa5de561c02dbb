namespace Tornaby.Rules;

/// <summary>What a rewarded video pays: the end screen offers a share of a won battle's gold; views are capped per day.</summary>
public static class VideoReward
{
    public const int MaxViewsPerDay = 25;

    /// <summary>The extra gold a video doubles a win's gold by: half of it, at least 5; none without gold.</summary>
    public static int BattleEndGold(int battleGold) => battleGold <= 0 ? 0 : Math.Max(5, battleGold / 2);
}
