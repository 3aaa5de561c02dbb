using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The running pass season and the gold banks left to claim, in the sign-in profile.</summary>
public sealed partial record OwnProfile
{
    [JsonPropertyName("BattlePass"), JsonPropertyOrder(8), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public PassSeasonDocument? BattlePass { get; init; }

    [JsonPropertyName("BattlePassClaimableBanks"), JsonPropertyOrder(9), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<PassBank>? BattlePassClaimableBanks { get; init; }
}
