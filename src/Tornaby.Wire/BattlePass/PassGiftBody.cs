using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The clan chat's "BattlePass" message of a pass bought: the gold each clan-mate may take, and who took it.</summary>
public sealed record PassGiftBody(
    [property: JsonPropertyName("goldAmount")] int GoldAmount,
    [property: JsonPropertyName("claimedHids")] IReadOnlyList<string> ClaimedHids);
