using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// A step claimed or skipped, or refused: the gold and gems, the season as stored, a chest's cards when the step
/// brought one, and why a refusal was refused.
/// </summary>
public sealed record PassAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("gold")] long Gold,
    [property: JsonPropertyName("gem")] long Gem,
    [property: JsonPropertyName("BattlePass"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] PassSeasonDocument? BattlePass = null,
    [property: JsonPropertyName("chestCards"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? ChestCards = null,
    [property: JsonPropertyName("message"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Message = null);

/// <summary>"GetNewBattlePass": the running season's game data and the player's season; nothing outside a season.</summary>
public sealed record NewPassAnswer(
    [property: JsonPropertyName("config"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? Config = null,
    [property: JsonPropertyName("BattlePass"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] PassSeasonDocument? BattlePass = null);

/// <summary>An ended season's bank collected: the gold the player has now; a refusal carries none.</summary>
public sealed record PassBankAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("gold"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] long? Gold = null);

/// <summary>"activateBattlePassResponse": whether the ticket opened the pass track.</summary>
public sealed record PassActivated([property: JsonPropertyName("activated")] bool Activated);

/// <summary>The ended seasons, newest first, and the hash of their list; "same" alone when the device holds that list.</summary>
public sealed record PassHistoryAnswer(
    [property: JsonPropertyName("hash")] string Hash,
    [property: JsonPropertyName("battlePassHistoryItems"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyList<PassHistoryItem>? Items = null);

/// <summary>An ended season as the history lists it, with its look and whether its reached steps left something to claim.</summary>
public sealed record PassHistoryItem(
    [property: JsonPropertyName("battlePassId")] string BattlePassId,
    [property: JsonPropertyName("buttonImageUrl")] string ButtonImageUrl,
    [property: JsonPropertyName("frontImageUrl")] string FrontImageUrl,
    [property: JsonPropertyName("seasonColor")] string SeasonColor,
    [property: JsonPropertyName("bgTopColor")] string BgTopColor,
    [property: JsonPropertyName("bgMidColor")] string BgMidColor,
    [property: JsonPropertyName("bgBotColor")] string BgBotColor,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("text")] string Text,
    [property: JsonPropertyName("hasClaimableRewards")] bool HasClaimableRewards);

/// <summary>
/// An ended season's unclaimed steps granted: their reward document, when any, and the ability-card steps still owed,
/// which wait for the player's picks.
/// </summary>
public sealed record PassHistoryClaimAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("rewardCollection"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyList<object>? RewardCollection,
    [property: JsonPropertyName("cardRewards"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyList<PassHistoryCardStep>? CardRewards = null);
