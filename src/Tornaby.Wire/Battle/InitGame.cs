using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "initgame": which side is the master, the rival's name and trophies, the room; and, where they apply, the rival's
/// subscription, the own borrowed and lent-out heroes, a friendly battle, and both sides' boosted heroes in a draft.
/// </summary>
public sealed record InitGame
{
    [JsonPropertyName("isMaster")]
    public bool IsMaster { get; init; }

    [JsonPropertyName("EN")]
    public string EnemyName { get; init; } = "";

    [JsonPropertyName("enemyTrophy")]
    public int EnemyTrophy { get; init; }

    [JsonPropertyName("roomID")]
    public string RoomId { get; init; } = "";

    [JsonPropertyName("isSurrenderAvailable")]
    public bool IsSurrenderAvailable { get; init; } = true;

    [JsonPropertyName("enemyHasSubscribed"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? EnemyHasSubscribed { get; init; }

    [JsonPropertyName("borrowedHero"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public object? BorrowedHero { get; init; }

    [JsonPropertyName("rentedHero"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public object? RentedHero { get; init; }

    [JsonPropertyName("isFriendlyBattle"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? IsFriendlyBattle { get; init; }

    [JsonPropertyName("boostedHero"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public object? BoostedHero { get; init; }

    [JsonPropertyName("rivalBoostedHero"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public object? RivalBoostedHero { get; init; }
}
