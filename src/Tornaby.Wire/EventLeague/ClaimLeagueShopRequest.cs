using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"claimEventLeagueShopReward": item <c>rewardIndex</c> of the normal or exclusive list, and the hero picked for a random card.</summary>
public sealed record ClaimLeagueShopRequest(
    int rewardIndex,
    bool isPremium,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? heroId = null);
