/*
 * Selects the boost list and sale flag that EventLeagueConfig.BoostOfDay reads.
 */
namespace Tornaby.Client.League;

public enum EventLeagueBoostType
{
    GainMultiplier = 0,
    GainPlus = 1,
    IncreaseCapacity = 2,
}
