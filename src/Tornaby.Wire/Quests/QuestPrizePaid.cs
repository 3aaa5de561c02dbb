using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A quest's prize as paid: the card type and amount the device books as they are, its points, and the hero of hero cards (-1 for none).</summary>
public sealed record QuestPrizePaid(
    [property: JsonPropertyName("cardType")] int CardType,
    [property: JsonPropertyName("amount")] int Amount,
    [property: JsonPropertyName("questPoint")] int QuestPoint,
    [property: JsonPropertyName("heroID")] int HeroId);
