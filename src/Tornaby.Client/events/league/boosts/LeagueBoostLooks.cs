/*
 * Turns a league boost into the numbers and words its views display. Amounts, prices and caps come
 * from lists read through At, which clamps the index, so a short or missing list still gives a
 * number. The text methods choose a text key by kind. Nothing is stored here: each call reads the
 * current profile and configuration, so two calls can differ.
 */
using System.Globalization;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.League.Screens;

namespace Tornaby.Client.League.Boosts;

/// <summary>What the boost tiles and the boost pop-up say of each kind, at the entry arena's amounts and prices.</summary>
public static class LeagueBoostLooks
{
    /// <summary>
    /// Without a league this is 0, so amounts and prices are those of the first entry.
    /// </summary>
    public static int Arena => PlayerProfile.eventLeague?.enterArenaIndex ?? 0;

    public static int Amount(EventLeagueBoostData boost) => At(boost.amount, Arena);

    public static int Price(EventLeagueBoostData boost) => At(boost.price, Arena);

    /// <summary>
    /// Null when there is no configuration or its own lookup gives null, so callers must handle it.
    /// A kind other than the two gain kinds takes the capacity branch.
    /// </summary>
    public static EventLeagueBoostData? Today(EventLeagueBoostType kind) => InformationAsset.Instance.eventLeagueConfig is { } config
        ? kind switch
        {
            EventLeagueBoostType.GainMultiplier => config.GetTodaysGainMultiplierBoost(),
            EventLeagueBoostType.GainPlus => config.GetTodaysGainPlusBoost(),
            _ => config.GetTodaysIncreaseCapacityBoost(),
        }
        : null;

    /// <summary>The day's currency cap at the entry arena.</summary>
    public static int TodaysCap() =>
        InformationAsset.Instance.eventLeagueConfig?.currencyDailyCap is { Count: > 0 } caps && PlayerProfile.eventLeague is { } league
            ? At([.. caps[Math.Clamp(league.enterArenaIndex, 0, caps.Count - 1)]], league.currentDayIndex)
            : 0;

    public static string Picture(EventLeagueBoostType kind) => kind switch
    {
        EventLeagueBoostType.GainMultiplier => nameof(EventLeagueSprites.Boost_Gain_Multiplier),
        EventLeagueBoostType.GainPlus => nameof(EventLeagueSprites.Boost_Gain_Plus),
        _ => nameof(EventLeagueSprites.Boost_Increase_Capacity),
    };

    public static string Name(EventLeagueBoostType kind) => kind == EventLeagueBoostType.IncreaseCapacity
        ? LeagueTexts.Get("EVENT_CURRENCY_BOOST")
        : Texts.Format(kind == EventLeagueBoostType.GainMultiplier ? "EVENT_MULTI_BOOST" : "EVENT_BONUS_BOOST", LeagueTexts.Raw("CURRENCY"));

    /// <summary>
    /// A multiplier of 2 becomes "x2", and a plus or capacity amount of 50 becomes "+50", before
    /// FormatString gets it.
    /// </summary>
    public static string AmountText(EventLeagueBoostType kind, int amount) =>
        Constants.FormatString((kind == EventLeagueBoostType.GainMultiplier ? "x" : "+") + amount.ToString(CultureInfo.InvariantCulture), true, 0);

    public static string Info(EventLeagueBoostType kind, int amount) => kind switch
    {
        EventLeagueBoostType.GainMultiplier => Texts.Format("EVENT_MULTI_BOOST_INFO", LeagueTexts.Raw("EVENT_CURRENCY_BOOST"), Number(amount), LeagueTexts.Raw("CURRENCY")),
        EventLeagueBoostType.GainPlus => Texts.Format("EVENT_BONUS_BOOST_INFO", LeagueTexts.Raw("EVENT_CURRENCY_BOOST"), Number(amount), LeagueTexts.Raw("CURRENCY")),
        _ => Texts.Format("EVENT_CAP_BOOST_INFO", LeagueTexts.Raw("EVENT_CURRENCY_BOOST"), LeagueTexts.Raw("CURRENCY"), LeagueTexts.Raw("EVENT_SHOP")),
    };

    public static string Count(EventLeagueBoostType kind, int amount) =>
        Texts.Format(kind == EventLeagueBoostType.GainMultiplier ? "EVENT_MULTI_BOOST_COUNT" : "EVENT_BONUS_BOOST_COUNT", Number(amount), LeagueTexts.Raw("CURRENCY"));

    public static string Hours(int hours) => Texts.Format("EVENT_BOOST_TIME", Number(hours));

    /// <summary>
    /// A negative remaining time, such as -3, is formatted as 0 seconds.
    /// </summary>
    public static string Time(int seconds) => Constants.FormatString(Utils.SecondsToShortTime(Math.Max(0, seconds), false));

    public static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture), true, 0);

    /// <summary>
    /// The index is held inside the list: for [10, 20, 30], index 5 gives 30 and index -1 gives 10.
    /// A null or empty list gives 0, and that check must come first because Math.Clamp throws when
    /// its maximum is below its minimum.
    /// </summary>
    private static int At(int[]? values, int index) => values is { Length: > 0 } ? values[Math.Clamp(index, 0, values.Length - 1)] : 0;
}
