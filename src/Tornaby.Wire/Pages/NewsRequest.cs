using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"loadnews": the client's store edition, in lower case.</summary>
public sealed record NewsRequest([property: JsonPropertyName("store")] string Store = "");
