using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The reward document of an ended tournament run: its id and reason, the tournament's title as its template
/// gives it (null when the template names none), and its entries.
/// </summary>
public sealed record TournamentRewardDocument(
    [property: JsonPropertyName("rewardId")] string RewardId,
    [property: JsonPropertyName("reason")] int Reason,
    [property: JsonPropertyName("customText")] object? CustomText,
    [property: JsonPropertyName("entries")] IReadOnlyList<PrizeEntry> Entries);
