namespace Tornaby.Wire;

/// <summary>An ability-card step an ended season still owes, listed by the answer to "ClaimBattlePassHistoryRewards".</summary>
public sealed record PassHistoryCardStep(int rewardIndex, bool normalReward);
