/*
 * Names the extra battle rule an EventLeagueAdditionalRule can carry.
 */
namespace Tornaby.Client.League;

public enum AdditionalRule
{
    None = 0,
    RandomTarget = 1,
    RandomOrder = 2,
    WinStreak = 3,
}
