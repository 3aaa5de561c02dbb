namespace Tornaby.Client.League;

/// <summary>The kinds of boost on sale on one event day.</summary>
public sealed class BuyableBoostForTheDay
{
    public bool gainMultiplier;
    public bool gainPlus;
    public bool increaseCapacity;
}
