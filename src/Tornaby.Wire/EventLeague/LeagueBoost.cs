using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A bought boost as the device keeps it: its amounts by arena, hours, event day, the seconds since it was bought, and its kind.</summary>
public sealed record LeagueBoost(
    [property: JsonPropertyName("amount")] IReadOnlyList<int> Amount,
    [property: JsonPropertyName("duration")] int Duration,
    [property: JsonPropertyName("boughtDayIndex")] int BoughtDayIndex,
    [property: JsonPropertyName("elapsedTime")] double ElapsedTime,
    [property: JsonPropertyName("boostType")] int BoostType);
