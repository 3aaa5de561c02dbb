namespace Tornaby.Client.League;

/// <summary>One boost offer of the event league: strength and gem price by entry arena, duration in hours.</summary>
public class EventLeagueBoostData
{
    public EventLeagueBoostType? boostType;
    public int[]? amount;
    public int duration;
    public int[]? price;
}
