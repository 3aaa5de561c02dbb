/*
 * Carries one player's league state as a single JSON object, filled through init-only setters.
 * System.Text.Json refuses to read it when a required member is missing, while the other members
 * keep their defaults. Zeros, false and empty lists are still written; only the two nullable
 * members at the end drop out.
 */
using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The sign-in profile's "eventLeague": the player's points, currency and matches in the running season, his shop
/// items and boosts, the season's clock in seconds from now, and his final rank once the season was counted.
/// </summary>
public sealed record LeagueDocument
{
    [JsonPropertyName("eventLeagueId")]
    public required string EventLeagueId { get; init; }

    [JsonPropertyName("point")]
    public int Point { get; init; }

    [JsonPropertyName("currency")]
    public int Currency { get; init; }

    [JsonPropertyName("playedMatches")]
    public int PlayedMatches { get; init; }

    [JsonPropertyName("enterArenaIndex")]
    public int EnterArenaIndex { get; init; }

    /// <summary>
    /// Has to be set even when nothing was collected; an empty list is written as [].
    /// </summary>
    [JsonPropertyName("dailyCollectedCurrency")]
    public required IReadOnlyList<int> DailyCollectedCurrency { get; init; }

    [JsonPropertyName("isPremiumRewardSectionUnlocked")]
    public bool IsPremiumRewardSectionUnlocked { get; init; }

    [JsonPropertyName("isLeaderboardLocked")]
    public bool IsLeaderboardLocked { get; init; }

    [JsonPropertyName("leaderboardPrestigeCount")]
    public int LeaderboardPrestigeCount { get; init; }

    [JsonPropertyName("collectedShopItems")]
    public required IReadOnlyList<LeagueShopClaim> CollectedShopItems { get; init; }

    /// <summary>
    /// The three boost lists share one row type, so the member name tells them apart along with
    /// each row's boostType.
    /// </summary>
    [JsonPropertyName("gainMultiplierBoostList")]
    public required IReadOnlyList<LeagueBoost> GainMultiplierBoostList { get; init; }

    [JsonPropertyName("gainPlusBoostList")]
    public required IReadOnlyList<LeagueBoost> GainPlusBoostList { get; init; }

    [JsonPropertyName("increaseCapacityBoostList")]
    public required IReadOnlyList<LeagueBoost> IncreaseCapacityBoostList { get; init; }

    [JsonPropertyName("elapsedTime")]
    public double ElapsedTime { get; init; }

    /// <summary>
    /// A span, not a timestamp, so it holds only for the moment the document was built.
    /// </summary>
    [JsonPropertyName("remainingTime")]
    public double RemainingTime { get; init; }

    [JsonPropertyName("lastChanceRemainingTime")]
    public double LastChanceRemainingTime { get; init; }

    /// <summary>
    /// Whole seconds, unlike the doubles above; reading 12.5 here would fail.
    /// </summary>
    [JsonPropertyName("remainingAnnounceTime")]
    public int RemainingAnnounceTime { get; init; }

    /// <summary>
    /// Null leaves the member out, whereas a rank of 0 would be written.
    /// </summary>
    [JsonPropertyName("finalRank"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? FinalRank { get; init; }

    /// <summary>
    /// False is still written, so it stays distinct from an absent member.
    /// </summary>
    [JsonPropertyName("receivedLeaderboardReward"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? ReceivedLeaderboardReward { get; init; }
}
