using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"claimBattlePassReward": the step, its track (true for the free one) and the hero chosen for ability cards.</summary>
public sealed record PassClaimRequest(
    int rewardIndex,
    bool normalReward,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? heroId = null);
