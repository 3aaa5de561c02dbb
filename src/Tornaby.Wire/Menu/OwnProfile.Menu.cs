using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>Whether the player took the reward for rating the game, in the sign-in profile.</summary>
public sealed partial record OwnProfile
{
    [JsonPropertyName("hasClaimedRateReward"), JsonPropertyOrder(4), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? HasClaimedRateReward { get; init; }
}
