using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"submitredeemcode": the code as typed.</summary>
public sealed record RedeemRequest([property: JsonPropertyName("code")] string Code);
