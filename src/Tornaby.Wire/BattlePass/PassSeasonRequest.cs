namespace Tornaby.Wire;

/// <summary>"claimBattlePassBankGoldReward" and "ClaimBattlePassHistoryRewards": the ended season.</summary>
public sealed record PassSeasonRequest(string battlePassId);
