using System.Text.Json.Serialization;

namespace Tornaby.Wire;

// The quest book's answers. Each carries the player's quest document ("questInfo") whole, as the sign-in and the
// "questUpdate" push do; a prize, a chest's cards and a finished quest are carried whole too.

/// <summary>The quest document after a change that pays nothing (an update, a cool-down or a free quest's wait skipped).</summary>
public sealed record QuestAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("questInfo")] object QuestInfo);

/// <summary>"claimQuest", answered: "success" with the prize, the book and the quest claimed, or "error" alone.</summary>
public sealed record QuestClaimAnswer(
    [property: JsonPropertyName("status")] string Status,
    [property: JsonPropertyName("prize"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? Prize = null,
    [property: JsonPropertyName("questInfo"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? QuestInfo = null,
    [property: JsonPropertyName("completedQuest"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? CompletedQuest = null);

/// <summary>A free quest claimed: its prize, once or twice, and the book.</summary>
public sealed record FreeQuestAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("prize")] object Prize, [property: JsonPropertyName("questInfo")] object QuestInfo);

/// <summary>The quest chest claimed: its cards and the book.</summary>
public sealed record QuestChestAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("chestContent")] object ChestContent, [property: JsonPropertyName("questInfo")] object QuestInfo);

/// <summary>A quest skipped: the gems left and the book.</summary>
public sealed record QuestSkipAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("gem")] long Gem, [property: JsonPropertyName("questInfo")] object QuestInfo);
