using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"claimTrophyRoadReward": the road's step, its track, and the hero chosen for an ability card.</summary>
public sealed record RoadClaimRequest(
    int trophyIndex,
    bool vip = false,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? heroId = null);

/// <summary>"claimTrophyRoadReward", answered: a chest's opening when the reward was a chest, else nothing.</summary>
public sealed record RoadRewardAnswer(
    [property: System.Text.Json.Serialization.JsonPropertyName("chestCards"), System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)] object? ChestCards = null);
