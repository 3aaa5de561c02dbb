using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>An answer that says only whether the request was taken.</summary>
public sealed record OkAnswer([property: JsonPropertyName("ok")] bool Ok);
