using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The profile document a new account is stored with, and signs in with until play keeps a profile of its own: the
/// balances every player begins from.
/// </summary>
public sealed record NewProfile(
    [property: JsonPropertyName("experience")] long Experience,
    [property: JsonPropertyName("gold")] long Gold,
    [property: JsonPropertyName("gem")] long Gem,
    [property: JsonPropertyName("trophy")] int Trophy,
    [property: JsonPropertyName("maxTrophy")] int MaxTrophy,
    [property: JsonPropertyName("arenaIndex")] int ArenaIndex);
