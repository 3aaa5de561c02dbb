using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A taken shop item as the device keeps it: its index, its row, and the hero a random card fell on.</summary>
public sealed record LeagueShopClaim(
    [property: JsonPropertyName("index")] int Index,
    [property: JsonPropertyName("isPremium")] bool IsPremium,
    [property: JsonPropertyName("heroId"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? HeroId = null);
