using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>One game of the cross-promotion list: its id, its animation's frames and atlas (with the atlas's version), and the page it opens.</summary>
public sealed record PromoGameEntry(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("xml")] string Xml,
    [property: JsonPropertyName("atlas")] string Atlas,
    [property: JsonPropertyName("atlas_hash")] string AtlasHash,
    [property: JsonPropertyName("target")] string Target);
