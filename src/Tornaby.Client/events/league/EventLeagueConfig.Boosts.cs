namespace Tornaby.Client.League;

public sealed partial class EventLeagueConfig
{
    /// <summary>The kinds on sale on the player's current event day; none without a sale list.</summary>
    public BuyableBoostForTheDay? GetTodaysBuyableBoosts() => Offer(Today);

    public EventLeagueBoostData? GetTodaysGainMultiplierBoost() => BoostOfDay(EventLeagueBoostType.GainMultiplier, Today);

    public EventLeagueBoostData? GetTodaysGainPlusBoost() => BoostOfDay(EventLeagueBoostType.GainPlus, Today);

    public EventLeagueBoostData? GetTodaysIncreaseCapacityBoost() => GetIncreaseCapacityBoost(Today);

    public EventLeagueBoostData? GetIncreaseCapacityBoost(int dayIndex) => BoostOfDay(EventLeagueBoostType.IncreaseCapacity, dayIndex);

    /// <summary>
    /// The boost of a kind on sale on a day: none when that day's offer lacks the kind; otherwise each kind's list
    /// turns on by one for every earlier day whose offer had the kind.
    /// </summary>
    public EventLeagueBoostData? BoostOfDay(EventLeagueBoostType kind, int day)
    {
        var list = kind switch
        {
            EventLeagueBoostType.GainMultiplier => gainMultiplierBoosts,
            EventLeagueBoostType.GainPlus => gainPlusBoosts,
            _ => increaseCapacityBoosts,
        };
        if (list is not { Count: > 0 } || Offer(day) is not { } offer || !Sells(offer, kind))
        {
            return null;
        }

        var earlier = 0;
        for (var i = 0; i < day; i++)
        {
            earlier += Sells(Offer(i)!, kind) ? 1 : 0;
        }

        var boost = list[earlier % list.Count];
        boost.boostType = kind;
        return boost;
    }

    private static int Today => PlayerProfile.eventLeague?.currentDayIndex ?? 0;

    private static bool Sells(BuyableBoostForTheDay offer, EventLeagueBoostType kind) => kind switch
    {
        EventLeagueBoostType.GainMultiplier => offer.gainMultiplier,
        EventLeagueBoostType.GainPlus => offer.gainPlus,
        _ => offer.increaseCapacity,
    };

    private BuyableBoostForTheDay? Offer(int day) =>
        buyableBoosts is { Count: > 0 } offers ? offers[((day % offers.Count) + offers.Count) % offers.Count] : null;
}
