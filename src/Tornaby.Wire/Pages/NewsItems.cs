using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"news": the items on show, the clan's first; each item a document of the hosted news, one member per language, carried whole.</summary>
public sealed record NewsItems([property: JsonPropertyName("news")] IReadOnlyList<object> News);
