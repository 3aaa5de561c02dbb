using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "submitreferral", answered: whether the code was taken, the refusal's number (8 when taken), and the welcome
/// reward document, carried whole, only when taken.
/// </summary>
public sealed record ReferralSubmitAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("error")] int Error,
    [property: JsonPropertyName("rewardCollection"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyList<object>? RewardCollection = null);
