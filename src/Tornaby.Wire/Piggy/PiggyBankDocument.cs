using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"piggyBank" of the profile and of a purchase's confirmation: the bank's level, its gems and its countdowns.</summary>
public sealed record PiggyBankDocument(
    [property: JsonPropertyName("enabled")] bool Enabled,
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("currentAmount")] int CurrentAmount,
    [property: JsonPropertyName("remainingBuyCooldown")] long RemainingBuyCooldown,
    [property: JsonPropertyName("remainingMaxedCooldown")] long RemainingMaxedCooldown);
