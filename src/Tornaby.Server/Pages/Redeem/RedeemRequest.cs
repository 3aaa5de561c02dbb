using System.Text.Json.Serialization;

namespace Tornaby.Server.Pages.Redeem;

/// <summary>"submitredeemcode": the code as typed.</summary>
public sealed record RedeemRequest([property: JsonPropertyName("code")] string Code);
