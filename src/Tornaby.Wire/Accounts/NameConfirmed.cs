using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"changenameconfirm": the tutorial's free naming taken, with the name as stored.</summary>
public sealed record NameConfirmed([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("username")] string Username);
