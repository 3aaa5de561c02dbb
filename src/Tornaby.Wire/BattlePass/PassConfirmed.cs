using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The pass bought for money: the season's document, now with the pass.</summary>
public sealed record PassConfirmed : BuyConfirmed
{
    public PassConfirmed(BuyConfirmed order, PassSeasonDocument pass)
        : base(order) => BattlePass = pass;

    [JsonPropertyName("BattlePass"), JsonPropertyOrder(1)]
    public PassSeasonDocument BattlePass { get; init; }
}
