using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"changename": the player's chosen name.</summary>
public sealed record NameChange([property: JsonPropertyName("username")] string Username);
