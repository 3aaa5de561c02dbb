using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A friendly battle offered or taken, answered: taken, or refused for what is wrong with the deck (as the battle search names it).</summary>
public sealed record FriendlyAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("deckIndexProblem"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? DeckIndexProblem = null);

/// <summary>The clan chat's friendly battle message: how the challenge stands.</summary>
public sealed record FriendlyBody([property: JsonPropertyName("battleStatus")] string BattleStatus);
