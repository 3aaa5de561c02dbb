using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A chest a battle put in a slot, in the shape of the profile's chest slots, so the device keeps it as it is.</summary>
public sealed record BattleChest(
    [property: JsonPropertyName("slot")] int Slot,
    [property: JsonPropertyName("type")] int Type,
    [property: JsonPropertyName("wait")] long Wait,
    [property: JsonPropertyName("state")] int State,
    [property: JsonPropertyName("arena")] int Arena,
    [property: JsonPropertyName("boostRate")] float BoostRate);
