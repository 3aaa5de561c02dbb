/*
 * Tournament event names for listing, entering by EnterTournamentRequest, and claiming a run's
 * prize.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string GetTournamentList = "getTournamentList";
    public const string EnterTournament = "enterTournament";
    public const string ClaimTournamentReward = "claimTournamentReward";
}
