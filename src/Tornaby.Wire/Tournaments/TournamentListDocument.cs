using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The tournaments a player is shown: his active run first, then those he can still enter; the seconds until the
/// next period opens (-1 for none), and the season's pictures.
/// </summary>
public sealed record TournamentListDocument(
    [property: JsonPropertyName("tournamentList")] IReadOnlyList<TournamentListItem> Tournaments,
    [property: JsonPropertyName("nextTournamentSeconds")] int NextTournamentSeconds,
    [property: JsonPropertyName("verticalImageLink")] string VerticalImageLink,
    [property: JsonPropertyName("UpperImageLink")] string UpperImageLink = "",
    [property: JsonPropertyName("leftImageLink")] string LeftImageLink = "",
    [property: JsonPropertyName("rightImageLink")] string RightImageLink = "");

/// <summary>
/// One tournament of the list: the game data's texts and prizes, its time left, and the player's run in it (entries
/// and wins left, continues, wins, losses, whether it is active, and the heroes its death draft lost).
/// </summary>
public sealed record TournamentListItem
{
    [JsonPropertyName("title")]
    public object? Title { get; init; }

    [JsonPropertyName("tournamentId")]
    public required string TournamentId { get; init; }

    [JsonPropertyName("timeOutSeconds")]
    public int TimeOutSeconds { get; init; }

    [JsonPropertyName("battleMode")]
    public int BattleMode { get; init; }

    [JsonPropertyName("chestVisual")]
    public int ChestVisual { get; init; }

    [JsonPropertyName("chestConfig")]
    public object? ChestConfig { get; init; }

    [JsonPropertyName("goldPrize")]
    public object? GoldPrize { get; init; }

    [JsonPropertyName("gemCost")]
    public int GemCost { get; init; }

    [JsonPropertyName("firstTimeFree")]
    public bool FirstTimeFree { get; init; }

    [JsonPropertyName("playLimit")]
    public int PlayLimit { get; init; }

    [JsonPropertyName("continueLimit")]
    public int ContinueLimit { get; init; }

    [JsonPropertyName("continueCount")]
    public int ContinueCount { get; init; }

    [JsonPropertyName("winLimit")]
    public int WinLimit { get; init; }

    [JsonPropertyName("saveProgress")]
    public bool SaveProgress { get; init; }

    [JsonPropertyName("hasCup")]
    public bool HasCup { get; init; }

    [JsonPropertyName("winCount")]
    public int WinCount { get; init; }

    [JsonPropertyName("savedWinCount")]
    public int SavedWinCount { get; init; }

    [JsonPropertyName("looseCount")]
    public int LooseCount { get; init; }

    [JsonPropertyName("isActive")]
    public bool IsActive { get; init; }

    [JsonPropertyName("deadHeroes")]
    public required IReadOnlyList<int> DeadHeroes { get; init; }
}
