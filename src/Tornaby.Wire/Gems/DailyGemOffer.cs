using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The daily-gem offer as the client reads it: a week at a time (0) or the days a reward grants (1), its start as
/// seconds ago, its days and gems, and what is claimed (a count, or for a time-limited one the days).
/// </summary>
public sealed record DailyGemOffer(
    [property: JsonPropertyName("type")] int Type,
    [property: JsonPropertyName("startTime")] int StartTime,
    [property: JsonPropertyName("durationInDay")] int DurationInDay,
    [property: JsonPropertyName("claimedDayCount")] int ClaimedDayCount,
    [property: JsonPropertyName("gemAmount")] int GemAmount,
    [property: JsonPropertyName("claimedDays")] IReadOnlyList<int>? ClaimedDays);

/// <summary>"ClaimDailyGem" and "CheckForNextDailyGem", answered: the offer now running.</summary>
public sealed record DailyGemAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("dailyGem")] DailyGemOffer DailyGem);

/// <summary>"GetFreeGemAmount", answered: what the offer wall has earned.</summary>
public sealed record FreeGemAmount([property: JsonPropertyName("success")] bool Success, [property: JsonPropertyName("freeGemAmount")] int Amount);
