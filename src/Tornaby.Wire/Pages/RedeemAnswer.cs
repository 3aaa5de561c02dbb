using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"submitredeemcode", answered: 0 paid, 1 unknown, 2 used; a paid code's reward document, carried whole.</summary>
public sealed record RedeemAnswer(
    [property: JsonPropertyName("state")] int State,
    [property: JsonPropertyName("rewardCollection"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? RewardCollection = null);
