namespace Tornaby.Wire;

/// <summary>"rewardclaimed": one entry of a reward document.</summary>
public sealed record RewardClaim(string rewardId, int entryIndex);
