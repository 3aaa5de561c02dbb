/*
 * Gives the reason for a reward as the number its document carries, such as 4 for Custom.
 */
namespace Tornaby.Client.Progression.Rewards;

public enum RewardReason
{
    Referral = 0,
    Introduced = 1,
    Purchase = 2,
    Leaderboard = 3,
    Custom = 4,
    IAP = 5,
    Returning = 6,
    Tournament = 7,
    War = 8,
    EventLeagueReward = 9,
    BoostEvent = 10,
    BattlePassHistory = 11,
}
