using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The player's own referral code, and whether he has entered another's: "NotEntered", "Entered", ...</summary>
public sealed record OwnReferral([property: JsonPropertyName("code")] string Code, [property: JsonPropertyName("status")] string Status);
