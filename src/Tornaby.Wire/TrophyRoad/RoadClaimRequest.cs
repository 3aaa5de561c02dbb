using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"claimTrophyRoadReward": the road's step, its track, and the hero chosen for an ability card.</summary>
public sealed record RoadClaimRequest(
    int trophyIndex,
    bool vip = false,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? heroId = null);
