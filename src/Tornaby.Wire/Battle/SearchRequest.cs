using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"startbattle" and "cancelbattle": which kind of battle the player looks for.</summary>
public sealed record SearchRequest(
    [property: JsonPropertyName("isTournament")] bool IsTournament = false,
    [property: JsonPropertyName("isWar")] bool IsWar = false);
