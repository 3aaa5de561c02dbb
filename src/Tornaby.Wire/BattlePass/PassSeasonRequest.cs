namespace Tornaby.Wire.BattlePass;

/// <summary>"claimBattlePassBankGoldReward" and "ClaimBattlePassHistoryRewards": the ended season.</summary>
public sealed record PassSeasonRequest(string battlePassId);
