using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A battle's "eventLeague" member: the points, the target's points and the currency it brought, on which day, and the matches played since.</summary>
public sealed record LeagueBattleGains(
    [property: JsonPropertyName("point")] int Point,
    [property: JsonPropertyName("additionalPoint")] int AdditionalPoint,
    [property: JsonPropertyName("currency")] int Currency,
    [property: JsonPropertyName("dayIndex")] int DayIndex,
    [property: JsonPropertyName("playedMatches")] int PlayedMatches);
