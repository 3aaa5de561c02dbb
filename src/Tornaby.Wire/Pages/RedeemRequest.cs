using System.Text.Json.Serialization;

namespace Tornaby.Wire.Pages;

/// <summary>"submitredeemcode": the code as typed.</summary>
public sealed record RedeemRequest([property: JsonPropertyName("code")] string Code);
