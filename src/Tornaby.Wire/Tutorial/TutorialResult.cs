using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"battleresult" of a tutorial battle: always a win, the stage's gold, and the chest it brings.</summary>
public sealed record TutorialResult(
    [property: JsonPropertyName("win")] int Win,
    [property: JsonPropertyName("trophy")] int Trophy,
    [property: JsonPropertyName("gold")] int Gold,
    [property: JsonPropertyName("chest"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] BattleChest? Chest = null);
