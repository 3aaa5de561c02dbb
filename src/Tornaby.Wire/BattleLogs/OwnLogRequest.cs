using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"getbattlelog": the player's own battles; the request carries only a placeholder member.</summary>
public sealed record OwnLogRequest([property: JsonPropertyName("dummy")] string Dummy = "dummy");
