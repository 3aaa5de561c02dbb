using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// A league shop item claimed: the currency, gold and gems left, the item as kept, and what it brought: a chest's
/// cards, or the reward document of what is delivered as one.
/// </summary>
public sealed record LeagueShopClaimAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("currency")] int Currency,
    [property: JsonPropertyName("gold")] long Gold,
    [property: JsonPropertyName("gem")] long Gem,
    [property: JsonPropertyName("collected")] LeagueShopClaim Collected,
    [property: JsonPropertyName("chestCards"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? ChestCards = null,
    [property: JsonPropertyName("rewardCollection"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyList<object?>? RewardCollection = null);

/// <summary>The shop's exclusive row unlocked, or a boost bought: the gems left, and the boost as kept.</summary>
public sealed record LeagueGemAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("gem")] long Gem,
    [property: JsonPropertyName("boost"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] LeagueBoost? Boost = null);

/// <summary>A league shop request refused, and why; nothing changed.</summary>
public sealed record LeagueRefusal(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("error")] string Error);
