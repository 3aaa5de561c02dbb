namespace Tornaby.Client.League;

/// <summary>A change of the league the phase watch tells.</summary>
public enum LeagueChange
{
    Begin,
    GainMultiplierEnded,
    GainPlusEnded,
    NewDay,
    LastChance,
    Finish,
}
