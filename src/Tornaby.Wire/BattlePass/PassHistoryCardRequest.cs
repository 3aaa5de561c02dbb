namespace Tornaby.Wire;

/// <summary>"ClaimBattlePassHistoryCard": an ability-card step an ended season left unclaimed, and the hero chosen for it.</summary>
public sealed record PassHistoryCardRequest(string battlePassId, int rewardIndex, bool normalReward, int heroId);
