using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The season as the device reads it ("BattlePass"): its times in seconds from now, the last step claimed on each
/// track, the hats, whether the pass is held, the heroes chosen for card steps, and the tournaments the pass paid for.
/// </summary>
public sealed record PassSeasonDocument(
    [property: JsonPropertyName("battlePassId")] string BattlePassId,
    [property: JsonPropertyName("remainingTime")] int RemainingTime,
    [property: JsonPropertyName("elapsedTime")] int ElapsedTime,
    [property: JsonPropertyName("lastClaimedNormalRewardIndex")] int LastClaimedNormalRewardIndex,
    [property: JsonPropertyName("lastClaimedBattlePassRewardIndex")] int LastClaimedBattlePassRewardIndex,
    [property: JsonPropertyName("gainedHatCount")] int GainedHatCount,
    [property: JsonPropertyName("afterCompletionGainedHatCount")] int AfterCompletionGainedHatCount,
    [property: JsonPropertyName("hasBattlePass")] bool HasBattlePass,
    [property: JsonPropertyName("claimedCards")] IReadOnlyList<PassClaimedCard> ClaimedCards,
    [property: JsonPropertyName("participatedTournaments")] IReadOnlyList<string> ParticipatedTournaments);

/// <summary>A card step claimed: its index, the hero chosen, and its track.</summary>
public sealed record PassClaimedCard(
    [property: JsonPropertyName("index")] int Index,
    [property: JsonPropertyName("heroId")] int HeroId,
    [property: JsonPropertyName("normalReward")] bool NormalReward);

/// <summary>The gold an ended season's bank holds for a player who held its pass, with the bank's look.</summary>
public sealed record PassBank(
    [property: JsonPropertyName("battlePassId")] string BattlePassId,
    [property: JsonPropertyName("goldAmount")] int GoldAmount,
    [property: JsonPropertyName("maxGoldCapacity")] int MaxGoldCapacity,
    [property: JsonPropertyName("bankImageThresholds")] object? BankImageThresholds,
    [property: JsonPropertyName("seasonName")] string SeasonName,
    [property: JsonPropertyName("seasonColor")] string SeasonColor,
    [property: JsonPropertyName("claimed")] bool Claimed);
