using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// A page of the league's board: from the top (whether the player stands on it) or around the player (how many
/// rows come before the page and whether more follow).
/// </summary>
public sealed record LeagueBoardAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("playerRank")] int PlayerRank,
    [property: JsonPropertyName("users")] IReadOnlyList<LeagueBoardRow> Users,
    [property: JsonPropertyName("leaderboardId")] long LeaderboardId,
    [property: JsonPropertyName("isPlayerInLeaderboard"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? IsPlayerInLeaderboard = null,
    [property: JsonPropertyName("userCountBeforeThese"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? UserCountBeforeThese = null,
    [property: JsonPropertyName("hasMoreUserAfterThese"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? HasMoreUserAfterThese = null);

/// <summary>One row of the league's board.</summary>
public sealed record LeagueBoardRow(
    [property: JsonPropertyName("rank")] int Rank,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("hid")] string Hid,
    [property: JsonPropertyName("point")] int Point,
    [property: JsonPropertyName("hasSubscribed")] bool HasSubscribed);

/// <summary>"OnEventLeagueFinished": the season was counted, and this is the player's rank.</summary>
public sealed record LeagueFinished([property: JsonPropertyName("rank")] int Rank);

/// <summary>
/// A competitive board opened or started again: its result (OK, Error, AlreadyUnlocked, TimeError, NotEnoughGem,
/// OverPowered); on OK the gems, points, battles and restarts as stored; when over powered, the trophy bound.
/// </summary>
public sealed record LeagueUnlockAnswer(
    [property: JsonPropertyName("unlockLeaderBoardResult")] string Result,
    [property: JsonPropertyName("gem"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] long? Gem = null,
    [property: JsonPropertyName("point"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? Point = null,
    [property: JsonPropertyName("playedMatches"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? PlayedMatches = null,
    [property: JsonPropertyName("leaderboardPrestigeCount"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? LeaderboardPrestigeCount = null,
    [property: JsonPropertyName("requiredTrophy"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? RequiredTrophy = null);

/// <summary>"GetOverPoweredState": whether the player's trophies are past the competitive league's bound, and the bound.</summary>
public sealed record OverPoweredAnswer(
    [property: JsonPropertyName("isOverPowered")] bool IsOverPowered,
    [property: JsonPropertyName("requiredTrophy")] int RequiredTrophy);
