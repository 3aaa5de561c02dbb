using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// A chest's opening: the cards dealt (the video card last, when the chest has one), its gold and how many cards
/// the player picks; what an extra pick costs, and the gems the opening took, when they apply. Kept as it was sent,
/// so an opening the device lost is sent again the same.
/// </summary>
public sealed record ChestCards(
    [property: JsonPropertyName("cards")] IReadOnlyList<OpenedCard> Cards,
    [property: JsonPropertyName("gold")] int Gold,
    [property: JsonPropertyName("pickCardCount")] int PickCardCount,
    [property: JsonPropertyName("previouslyOpenedCards")] int PreviouslyOpenedCards)
{
    [JsonPropertyName("costMultiplier"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? CostMultiplier { get; init; }

    [JsonPropertyName("gemcost"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? GemCost { get; init; }

    [JsonPropertyName("video"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public VideoPrize? Video { get; init; }

    /// <summary>1 when a chest key opened the chest.</summary>
    [JsonPropertyName("keycost"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? KeyCost { get; init; }
}

/// <summary>One card of an opening: its kind, the hero it belongs to, and how many.</summary>
public sealed record OpenedCard([property: JsonPropertyName("card")] int Card, [property: JsonPropertyName("hero")] int Hero, [property: JsonPropertyName("count")] int Count);

/// <summary>What watching the video card gives: gold, gems or one more pick, exactly one of them.</summary>
public sealed record VideoPrize(
    [property: JsonPropertyName("gold"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? Gold = null,
    [property: JsonPropertyName("gem"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? Gem = null,
    [property: JsonPropertyName("pick"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? Pick = null);

/// <summary>
/// An opening refused: no cards, and what the server kept of what the device took as it asked, in the shape of the
/// profile: the slot's chest, or the free or crown chest's stock.
/// </summary>
public sealed record RefusedOpening(
    [property: JsonPropertyName("cards")] IReadOnlyList<OpenedCard> Cards,
    [property: JsonPropertyName("chest"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? Chest = null,
    [property: JsonPropertyName("freeChests"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? FreeChests = null,
    [property: JsonPropertyName("crownChest"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? CrownChest = null);
