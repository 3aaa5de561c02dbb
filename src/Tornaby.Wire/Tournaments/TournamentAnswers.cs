using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A tournament entered, or the entry refused: the gems left and the list of tournaments, carried whole.</summary>
public sealed record TournamentEntryAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("gem")] long Gem,
    [property: JsonPropertyName("tournamentList")] TournamentListDocument TournamentList);

/// <summary>A finished run's prize claimed: the list of tournaments, and the prize's reward document when it was granted now.</summary>
public sealed record TournamentClaimAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("tournamentList")] TournamentListDocument TournamentList,
    [property: JsonPropertyName("rewardCollection"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyList<object>? RewardCollection = null);
