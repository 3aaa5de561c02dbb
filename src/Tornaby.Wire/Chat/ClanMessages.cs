using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"clanMessage": messages new in the clan's chat, each its stored body carried whole.</summary>
public sealed record ClanMessages([property: JsonPropertyName("clanMessages")] IReadOnlyList<object> Messages);
