namespace Tornaby.Rules;

/// <summary>Up to which level a player may still enter a friend's referral code.</summary>
public static class ReferralLevels
{
    /// <summary>The highest level among the referral awards; 0 without awards, so then nobody may enter a code.</summary>
    public static int Top(IEnumerable<int> awardLevels) => awardLevels.DefaultIfEmpty(0).Max();

    /// <summary>A player may enter a code while his level is below the top award level.</summary>
    public static bool MayEnterCode(long experience, int topLevel) => XpLevels.LevelOf(experience) < topLevel;
}
