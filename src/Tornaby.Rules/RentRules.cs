namespace Tornaby.Rules;

/// <summary>
/// Hero rental's arithmetic, which the rent screens show and the server charges and pays: a hero is graded by its
/// upgrade bar into an entry of the reward and price lists, a borrower who lacks the hero pays a multiple, and a
/// quest bar shows whole steps.
/// </summary>
public static class RentRules
{
    /// <summary>
    /// The entry of a list of <paramref name="entries"/> for a hero whose upgrade bar is <paramref name="upgradeValue"/>
    /// (−1 for none): ceil(v × N) − 1 in single precision, never below 0 nor past the last entry.
    /// </summary>
    public static int ProgressionIndex(float upgradeValue, int entries)
    {
        var index = (int)(MathF.Ceiling(upgradeValue * entries) - 1f);
        return Math.Clamp(index, 0, Math.Max(0, entries - 1));
    }

    /// <summary>The owner's gold for lending a hero at that upgrade bar.</summary>
    public static int Reward(IReadOnlyList<int> rewards, float upgradeValue) =>
        rewards.Count == 0 ? 0 : rewards[ProgressionIndex(upgradeValue, rewards.Count)];

    /// <summary>
    /// The base price of borrowing a hero at that upgrade bar. The index is graded against the reward list, as both
    /// lists go together; a shorter price list gives its last entry.
    /// </summary>
    public static int BaseCost(IReadOnlyList<int> costs, int rewardEntries, float upgradeValue) =>
        costs.Count == 0 ? 0 : costs[Math.Min(costs.Count - 1, ProgressionIndex(upgradeValue, Math.Max(1, rewardEntries)))];

    /// <summary>What the borrower pays: the base price, or its multiple for a hero the borrower does not own.</summary>
    public static int Price(int baseCost, bool ownsHero, int newHeroMultiplier) => ownsHero ? baseCost : baseCost * Math.Max(1, newHeroMultiplier);

    /// <summary>Whole quest steps reached: progression × steps ÷ goal, truncated; 0 for a quest without a goal.</summary>
    public static int StepsReached(int progression, int steps, int goal) => goal == 0 ? 0 : progression * steps / goal;

    /// <summary>
    /// The chest may be claimed: not claimed yet, and the quest done, or the use time over after some progress.
    /// </summary>
    public static bool ChestClaimable(bool claimed, int progression, int steps, int goal, bool timeLeft) =>
        !claimed && StepsReached(progression, steps, goal) > 0 && (progression >= goal || !timeLeft);
}
