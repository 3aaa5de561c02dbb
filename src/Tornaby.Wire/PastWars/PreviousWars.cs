using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"previousWars", answered: a page of the clan's ended wars, newest first, each the war's document carried whole.</summary>
public sealed record PreviousWars([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("wars")] IReadOnlyList<object> Wars);
