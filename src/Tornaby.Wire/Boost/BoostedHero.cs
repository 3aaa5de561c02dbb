using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The profile's "boostedHero": the day's hero whose upgrades cost less, the seconds left of the day, and the words shown with him.</summary>
public sealed record BoostedHero(
    [property: JsonPropertyName("heroId")] int HeroId,
    [property: JsonPropertyName("remainingTime")] long RemainingTime,
    [property: JsonPropertyName("heroDescription")] IReadOnlyList<string> HeroDescription);
