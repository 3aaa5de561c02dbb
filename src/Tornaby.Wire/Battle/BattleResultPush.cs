using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "battleresult": what a finished battle paid the player, as his end screen shows it. Members a battle does not
/// bring are left out: the chest when no slot took one, the boosts, league, pass, loan and war shares when they did
/// not apply, and the end's flags unless the battle ended so.
/// </summary>
public sealed record BattleResultPush
{
    [JsonPropertyName("win")]
    public int Win { get; init; }

    [JsonPropertyName("chest"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public BattleChest? Chest { get; init; }

    [JsonPropertyName("trophy")]
    public int Trophy { get; init; }

    [JsonPropertyName("gold")]
    public int Gold { get; init; }

    [JsonPropertyName("boostedGold"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? BoostedGold { get; init; }

    [JsonPropertyName("arenaIndex"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? ArenaIndex { get; init; }

    [JsonPropertyName("crowns"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Crowns { get; init; }

    [JsonPropertyName("piggyBankGemPerWin"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? PiggyBankGemPerWin { get; init; }

    [JsonPropertyName("eventLeague"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public LeagueBattleGains? EventLeague { get; init; }

    /// <summary>The season's hats after the battle, and those past the last step.</summary>
    [JsonPropertyName("hats"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Hats { get; init; }

    [JsonPropertyName("afterCompletionHats"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? AfterCompletionHats { get; init; }

    /// <summary>The borrowed hero's quest progress, when the hero played.</summary>
    [JsonPropertyName("questProgress"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? QuestProgress { get; init; }

    /// <summary>The gold a video on the end screen would add.</summary>
    [JsonPropertyName("videoAdGold"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? VideoAdGold { get; init; }

    /// <summary>A war battle's heroes as the clan's war collected them.</summary>
    [JsonPropertyName("battleCollectedHeroes"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public object? BattleCollectedHeroes { get; init; }

    [JsonPropertyName("isSurrender"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? IsSurrender { get; init; }

    [JsonPropertyName("enemySurrender"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? EnemySurrender { get; init; }

    [JsonPropertyName("looserLeftTheBattle"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? LooserLeftTheBattle { get; init; }
}
