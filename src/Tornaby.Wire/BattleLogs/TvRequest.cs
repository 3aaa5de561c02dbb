using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"gettv": the arena whose battles are shown, and the tournament or war lists.</summary>
public sealed record TvRequest(
    [property: JsonPropertyName("arena")] int Arena = 0,
    [property: JsonPropertyName("tournament")] bool Tournament = false,
    [property: JsonPropertyName("war")] bool War = false);
