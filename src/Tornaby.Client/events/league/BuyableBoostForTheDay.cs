namespace Tornaby.Client.Models;

/// <summary>The kinds of boost on sale on one event day.</summary>
public sealed class BuyableBoostForTheDay
{
    public bool gainMultiplier;
    public bool gainPlus;
    public bool increaseCapacity;
}
