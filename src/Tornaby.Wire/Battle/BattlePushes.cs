using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"spawnUnits": the decks both sides field, the own first.</summary>
public sealed record SpawnUnits(
    [property: JsonPropertyName("myDeck")] object MyDeck,
    [property: JsonPropertyName("rivalDeck")] object RivalDeck);

/// <summary>"turnstart": the turn's number and its seconds.</summary>
public sealed record TurnStart(
    [property: JsonPropertyName("TN")] int Turn,
    [property: JsonPropertyName("TD")] double Duration);

/// <summary>"syncturnduration": how long the turn really has left after a snapshot restarted the device's clock.</summary>
public sealed record TurnTimeLeft([property: JsonPropertyName("timeLeft")] double TimeLeft);
