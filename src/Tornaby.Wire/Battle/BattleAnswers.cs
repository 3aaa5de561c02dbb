using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "startbattle": the search began, or the deck can not play: the slot at fault, and whether its hero fell in the
/// tournament run's death draft.
/// </summary>
public sealed record SearchAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("deckIndexProblem"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? DeckIndexProblem = null,
    [property: JsonPropertyName("fallenHero"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? FallenHero = null);

/// <summary>"getbattlelogdatabyroomid": the stored battle of a room, or none.</summary>
public sealed record RoomBattleAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("battle"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? Battle = null);

/// <summary>The sign-in's "resumeBattle": the running room's arena and mode, which the device goes back into.</summary>
public sealed record ResumeBattle(
    [property: JsonPropertyName("arenaID")] int ArenaId,
    [property: JsonPropertyName("battleMode")] string BattleMode);
