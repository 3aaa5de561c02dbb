namespace Tornaby.Client.Models;

/// <summary>A bought event-league boost and when it was bought.</summary>
public sealed class EventLeagueBoostBuyData : EventLeagueBoostData
{
    public int boughtDayIndex;
    public int elapsedTime;
    public DateTimeOffset receivedTime;
}
