using System.Text.Json.Serialization;

namespace Tornaby.Server.Pages.News;

/// <summary>"loadnews": the client's store edition, in lower case.</summary>
public sealed record NewsRequest([property: JsonPropertyName("store")] string Store = "");
