/*
 * Extends a confirmed purchase with the hero offer's own fields, copying the order through the
 * base record's copy constructor before setting the rest.
 */
using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The new-hero offer bought for money: the hero and the ability cards it came with.</summary>
public sealed record NewHeroConfirmed : BuyConfirmed
{
    /// <summary>
    /// The tuple assigns by position and all five values are ints, so a swapped pair would still
    /// compile.
    /// </summary>
    public NewHeroConfirmed(BuyConfirmed order, int rate, int heroId, int ab1Count, int ab2Count, int spCount)
        : base(order) => (Rate, NewHeroIndex, Ab1Count, Ab2Count, SpCount) = (rate, heroId, ab1Count, ab2Count, spCount);

    /// <summary>
    /// Members without an order count as 0, so these, numbered from 1, are written after them.
    /// </summary>
    [JsonPropertyName("offerType"), JsonPropertyOrder(1)]
    public string OfferType { get; init; } = "NewHero";

    /// <summary>
    /// The constructor leaves this false; only an initializer can set it.
    /// </summary>
    [JsonPropertyName("isEvent"), JsonPropertyOrder(2)]
    public bool IsEvent { get; init; }

    [JsonPropertyName("rate"), JsonPropertyOrder(3)]
    public int Rate { get; init; }

    [JsonPropertyName("newHeroIndex"), JsonPropertyOrder(4)]
    public int NewHeroIndex { get; init; }

    [JsonPropertyName("ab1Count"), JsonPropertyOrder(5)]
    public int Ab1Count { get; init; }

    [JsonPropertyName("ab2Count"), JsonPropertyOrder(6)]
    public int Ab2Count { get; init; }

    [JsonPropertyName("spCount"), JsonPropertyOrder(7)]
    public int SpCount { get; init; }
}
