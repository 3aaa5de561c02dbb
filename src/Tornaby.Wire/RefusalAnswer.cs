using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A refused request's answer: "ok" false, and why, for the reader of the log.</summary>
public sealed record RefusalAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("message")] string Message);
