namespace Tornaby.Client.League;

/// <summary>A bought event-league boost and when it was bought.</summary>
public sealed class EventLeagueBoostBuyData : EventLeagueBoostData
{
    public int boughtDayIndex;
    public int elapsedTime;
    public DateTimeOffset receivedTime;

    public EventLeagueBoostBuyData()
    {
    }

    public EventLeagueBoostBuyData(int[]? amount, int duration, int boughtDayIndex, int elapsedTime, DateTimeOffset receivedTime)
    {
        this.amount = amount;
        this.duration = duration;
        this.boughtDayIndex = boughtDayIndex;
        this.elapsedTime = elapsedTime;
        this.receivedTime = receivedTime;
    }

    /// <summary>Seconds since the purchase: as received, counted on locally.</summary>
    public int GetElapsedTime() => elapsedTime + EventLeagueUserData.SecondsSince(receivedTime);

    public int GetRemainingTime() => (duration * 3600) - GetElapsedTime();
}
