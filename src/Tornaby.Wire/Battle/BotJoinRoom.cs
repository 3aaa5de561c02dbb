using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "joinroom" of a battle against the device's own bot: the bot's name and trophies, the mode a tournament names,
/// and a resident's deck for the bot when one plays it.
/// </summary>
public sealed record BotJoinRoom(
    [property: JsonPropertyName("deck")] object Deck,
    [property: JsonPropertyName("arenaID")] int ArenaId,
    [property: JsonPropertyName("botName")] string BotName,
    [property: JsonPropertyName("botTrophy")] int BotTrophy,
    [property: JsonPropertyName("isTournament")] bool IsTournament,
    [property: JsonPropertyName("isWar")] bool IsWar,
    [property: JsonPropertyName("warStatus")] int WarStatus,
    [property: JsonPropertyName("battleMode"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? BattleMode = null,
    [property: JsonPropertyName("isFriendlyBattle"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? IsFriendlyBattle = null,
    [property: JsonPropertyName("botDeck"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? BotDeck = null);
