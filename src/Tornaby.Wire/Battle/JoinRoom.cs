using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "joinroom" of a room with another player: the own deck, the arena and the mode; a clan's friendly battle says so
/// in place of the tournament, war and war status.
/// </summary>
public sealed record JoinRoom(
    [property: JsonPropertyName("deck")] object Deck,
    [property: JsonPropertyName("arenaID")] int ArenaId,
    [property: JsonPropertyName("battleMode")] string BattleMode,
    [property: JsonPropertyName("isTournament"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? IsTournament = null,
    [property: JsonPropertyName("isWar"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? IsWar = null,
    [property: JsonPropertyName("warStatus"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? WarStatus = null,
    [property: JsonPropertyName("isFriendlyBattle"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? IsFriendlyBattle = null);
