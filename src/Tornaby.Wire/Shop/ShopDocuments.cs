using System.Text.Json.Serialization;

namespace Tornaby.Wire;

// The parts of the shop document ("shop" of the sign-in and of the shop's answers) each feature makes.

/// <summary>The day's offer: its items in the shop's order.</summary>
public sealed record DailyOffer([property: JsonPropertyName("dailyOfferItems")] IReadOnlyList<DailyOfferEntry> DailyOfferItems);

/// <summary>One item of the day's offer: what it is and for which hero, its price, how many, and how often it may be bought.</summary>
public sealed record DailyOfferEntry(
    [property: JsonPropertyName("type")] int Type,
    [property: JsonPropertyName("heroIndex")] int HeroIndex,
    [property: JsonPropertyName("cost")] int Cost,
    [property: JsonPropertyName("costType")] int CostType,
    [property: JsonPropertyName("amount")] int Amount,
    [property: JsonPropertyName("buyLimit")] int BuyLimit,
    [property: JsonPropertyName("maxBuyLimit")] int MaxBuyLimit,
    [property: JsonPropertyName("neededXp")] int NeededXp,
    [property: JsonPropertyName("halfByVideo")] bool HalfByVideo);

/// <summary>The arena's bundle on offer, and the seconds it stays.</summary>
public sealed record ArenaPackOffer([property: JsonPropertyName("item")] int Item, [property: JsonPropertyName("timeout")] long Timeout)
{
    [JsonPropertyName("popupShowRule"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? PopupShowRule { get; init; }

    [JsonPropertyName("popupNumber"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? PopupNumber { get; init; }

    [JsonPropertyName("popupShowLimit"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? PopupShowLimit { get; init; }
}

/// <summary>"fortuneChestOffer": the fortune chest of the day, its price, arena, picks and the cards it deals.</summary>
public sealed record FortuneOffer(
    [property: JsonPropertyName("cost")] int Cost,
    [property: JsonPropertyName("givenArena")] int GivenArena,
    [property: JsonPropertyName("opened")] bool Opened,
    [property: JsonPropertyName("pickCardCount")] int PickCardCount,
    [property: JsonPropertyName("cardTypeCount")] int CardTypeCount,
    [property: JsonPropertyName("cards")] IReadOnlyList<FortuneCard> Cards);

/// <summary>One card of the fortune chest.</summary>
public sealed record FortuneCard([property: JsonPropertyName("hero")] int Hero, [property: JsonPropertyName("card")] int Card, [property: JsonPropertyName("count")] int Count);
