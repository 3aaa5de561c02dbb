using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The war document the device reads: the war and its clan, the league, the phases' ends relative to now, why it
/// stopped, the cards collected (not for a clan with no war running), the phase, the fighters of each day, whether
/// the viewer fought, the trophies, and from the battle day on the group's standing.
/// </summary>
public sealed record WarDocument(
    [property: JsonPropertyName("warID")] string WarId,
    [property: JsonPropertyName("clanID")] string ClanId,
    [property: JsonPropertyName("league")] int League,
    [property: JsonPropertyName("collectDayRelativeEndTimeInSec")] long CollectDayRelativeEndTimeInSec,
    [property: JsonPropertyName("battleDayRelativeEndTimeInSec")] long BattleDayRelativeEndTimeInSec,
    [property: JsonPropertyName("deactivationReason")] int DeactivationReason,
    [property: JsonPropertyName("collectedHeroes"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyList<WarHeroCount>? CollectedHeroes,
    [property: JsonPropertyName("warStatus")] int WarStatus,
    [property: JsonPropertyName("collectDayParticipants")] IReadOnlyList<WarParticipant> CollectDayParticipants,
    [property: JsonPropertyName("battleDayParticipants")] IReadOnlyList<WarParticipant> BattleDayParticipants,
    [property: JsonPropertyName("isParticipated")] bool IsParticipated,
    [property: JsonPropertyName("clanWarTrophy")] int ClanWarTrophy,
    [property: JsonPropertyName("gainedTrophy")] int GainedTrophy,
    [property: JsonPropertyName("isFinal")] bool IsFinal,
    [property: JsonPropertyName("clanWarExpireTimeInSec")] long ClanWarExpireTimeInSec)
{
    [JsonPropertyName("warResult"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<WarStanding>? WarResult { get; init; }
}

/// <summary>How many cards of a hero the clan collected.</summary>
public sealed record WarHeroCount([property: JsonPropertyName("heroID")] int HeroId, [property: JsonPropertyName("count")] int Count);

/// <summary>A fighter of one day: who, his rank, his battles, how many are left of how many, whether the leader told him, and whether he left.</summary>
public sealed record WarParticipant(
    [property: JsonPropertyName("hid")] string Hid,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("clanRole")] int ClanRole,
    [property: JsonPropertyName("battleResults")] IReadOnlyList<WarBattleResult> BattleResults,
    [property: JsonPropertyName("remainingBattles")] int RemainingBattles,
    [property: JsonPropertyName("totalBattles")] int TotalBattles,
    [property: JsonPropertyName("recievedNotificationFromLeader")] bool RecievedNotificationFromLeader,
    [property: JsonPropertyName("hasLeft")] bool HasLeft);

/// <summary>One war battle of a fighter: won or not, and the heroes killed.</summary>
public sealed record WarBattleResult([property: JsonPropertyName("battleID")] string BattleId, [property: JsonPropertyName("win")] int Win, [property: JsonPropertyName("killed")] int Killed);

/// <summary>A clan's row of the group's standing.</summary>
public sealed record WarStanding(
    [property: JsonPropertyName("clanID")] string ClanId,
    [property: JsonPropertyName("clanName")] string ClanName,
    [property: JsonPropertyName("clanBadge")] int ClanBadge,
    [property: JsonPropertyName("hats")] int Hats,
    [property: JsonPropertyName("wins")] int Wins,
    [property: JsonPropertyName("rank")] int Rank,
    [property: JsonPropertyName("clanWarTrophy")] int ClanWarTrophy,
    [property: JsonPropertyName("participantsCount")] int ParticipantsCount);
