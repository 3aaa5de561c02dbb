using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The piggy bank broken for money: its gems as a reward document, and the bank as it now stands.</summary>
public sealed record PiggyConfirmed : BuyConfirmed
{
    public PiggyConfirmed(BuyConfirmed order, object document, PiggyBankDocument bank)
        : base(order) => (RewardCollection, PiggyBank) = ([document], bank);

    [JsonPropertyName("rewardCollection"), JsonPropertyOrder(1)]
    public IReadOnlyList<object> RewardCollection { get; init; }

    [JsonPropertyName("piggyBank"), JsonPropertyOrder(2)]
    public PiggyBankDocument PiggyBank { get; init; }
}
