using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"changeNameReq": the new name, escaped as typed.</summary>
public sealed record PricedNameRequest([property: JsonPropertyName("username")] string Username);
