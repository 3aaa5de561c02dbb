using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "questInfo": the player's quest book as the client holds it, always whole: the points, each slot and free quest,
/// the quest chest, the free skip's wait, the skip's price, and the quest-point boost while one runs (else null).
/// </summary>
public sealed record QuestInfo(
    [property: JsonPropertyName("isQuestFeatureAvailable")] bool IsQuestFeatureAvailable,
    [property: JsonPropertyName("questPoint")] int QuestPoint,
    [property: JsonPropertyName("slots")] IReadOnlyList<QuestSlot> Slots,
    [property: JsonPropertyName("freeQuests")] IReadOnlyList<FreeQuestDocument> FreeQuests,
    [property: JsonPropertyName("chestType")] int ChestType,
    [property: JsonPropertyName("chestQP")] int ChestQp,
    [property: JsonPropertyName("freeSkipTimeInSeconds")] int FreeSkipTimeInSeconds,
    [property: JsonPropertyName("freeQuestSkipByAdTimeMins")] int FreeQuestSkipByAdTimeMins,
    [property: JsonPropertyName("skipQuestPrice")] int SkipQuestPrice,
    [property: JsonPropertyName("questPointBoost")] QuestPointBoost? QuestPointBoost);

/// <summary>A running quest-point boost: the chest of the bar it opens next, and its seconds left.</summary>
public sealed record QuestPointBoost([property: JsonPropertyName("chestIndex")] int ChestIndex, [property: JsonPropertyName("remainingTime")] int RemainingTime);

/// <summary>One slot of the book: its quest (null while it waits), whether it is locked and from what experience, and its wait.</summary>
public sealed record QuestSlot(
    [property: JsonPropertyName("quest")] BookQuest? Quest,
    [property: JsonPropertyName("locked")] bool Locked,
    [property: JsonPropertyName("unlockXP")] int UnlockXp,
    [property: JsonPropertyName("timeInSeconds")] int TimeInSeconds,
    [property: JsonPropertyName("skipCDVideoAd")] bool SkipCdVideoAd);

/// <summary>A free quest: off (0), waiting (1) or ready (2), its prize, and its wait.</summary>
public sealed record FreeQuestDocument(
    [property: JsonPropertyName("state")] int State,
    [property: JsonPropertyName("prize")] BookPrize Prize,
    [property: JsonPropertyName("hasSkipByAd")] bool HasSkipByAd,
    [property: JsonPropertyName("timeInSeconds")] int TimeInSeconds);

/// <summary>One quest: its id, kind and text, its progress, its prize, and its age in seconds.</summary>
public sealed record BookQuest(
    [property: JsonPropertyName("questID")] int QuestId,
    [property: JsonPropertyName("category")] int Category,
    [property: JsonPropertyName("type")] string Type,
    [property: JsonPropertyName("descKey")] string DescKey,
    [property: JsonPropertyName("templateDescription")] QuestText TemplateDescription,
    [property: JsonPropertyName("current")] int Current,
    [property: JsonPropertyName("target")] int Target,
    [property: JsonPropertyName("completed")] bool Completed,
    [property: JsonPropertyName("prize")] BookPrize Prize,
    [property: JsonPropertyName("timeSinceCreate")] int TimeSinceCreate);

/// <summary>A quest's text: its title and text keys, the figures the text names, and which of them is the hero (-1 for none).</summary>
public sealed record QuestText(
    [property: JsonPropertyName("title")] string Title,
    [property: JsonPropertyName("rawText")] string RawText,
    [property: JsonPropertyName("dataArray")] IReadOnlyList<int> DataArray,
    [property: JsonPropertyName("heroDataIndex")] int HeroDataIndex);

/// <summary>A quest's prize: its kind and tier, the amount, and the quest points it brings.</summary>
public sealed record BookPrize(
    [property: JsonPropertyName("type")] int Type,
    [property: JsonPropertyName("prizeIndex")] int PrizeIndex,
    [property: JsonPropertyName("amount")] int Amount,
    [property: JsonPropertyName("questPoint")] int QuestPoint);
