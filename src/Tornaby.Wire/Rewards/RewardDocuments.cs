using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"setrewards": the reward documents granted during play and not shown yet, each carried whole.</summary>
public sealed record RewardDocuments([property: JsonPropertyName("rewardCollection")] IReadOnlyList<object> RewardCollection);
