using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"getreplaydata": a battle's recorded events, by battle id (or clan message id).</summary>
public sealed record ReplayRequest(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("isClanMessage")] bool IsClanMessage = false);
