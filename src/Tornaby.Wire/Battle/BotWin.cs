using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"botwin": the outcome of a bot battle from the player's side.</summary>
public sealed record BotWin([property: JsonPropertyName("winstat")] double Winstat);
