/*
 * Adds the battle pass request names to the shared Events class; their first letter varies in
 * case, so copy each exactly.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string ActivateBattlePassWithTicket = "ActivateBattlePassWithTicket";
    public const string SkipBattlePassLevel = "skipBattlePassLevel";
    public const string ClaimBattlePassReward = "claimBattlePassReward";
    public const string ClaimBattlePassClanReward = "claimBattlePassClanReward";
    public const string GetNewBattlePass = "GetNewBattlePass";
    public const string ClaimBattlePassBankGoldReward = "claimBattlePassBankGoldReward";
    public const string GetBattlePassHistory = "GetBattlePassHistory";
    public const string ClaimBattlePassHistoryRewards = "ClaimBattlePassHistoryRewards";
    /// <summary>
    /// Claims one card step with its chosen hero, after ClaimBattlePassHistoryRewards has listed
    /// the steps still owed.
    /// </summary>
    public const string ClaimBattlePassHistoryCard = "ClaimBattlePassHistoryCard";
}
