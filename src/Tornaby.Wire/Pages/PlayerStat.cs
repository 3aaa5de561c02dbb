using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "stat": a player's statistics for his profile page: who he is, his counted battles, favourite heroes and
/// tournaments, his season, the cards he gave, and his clan while he has one.
/// </summary>
public sealed record PlayerStat
{
    [JsonPropertyName("playerHid")] public required string PlayerHid { get; init; }

    [JsonPropertyName("playerName")] public required string PlayerName { get; init; }

    [JsonPropertyName("playerArena")] public int PlayerArena { get; init; }

    [JsonPropertyName("playerXP")] public long PlayerXp { get; init; }

    [JsonPropertyName("playerTrophy")] public int PlayerTrophy { get; init; }

    [JsonPropertyName("wins")] public int Wins { get; init; }

    [JsonPropertyName("maxStrikes")] public int MaxStrikes { get; init; }

    [JsonPropertyName("allKills")] public int AllKills { get; init; }

    [JsonPropertyName("doubleKills")] public int DoubleKills { get; init; }

    [JsonPropertyName("tripleKills")] public int TripleKills { get; init; }

    [JsonPropertyName("highestTrophy")] public int HighestTrophy { get; init; }

    [JsonPropertyName("currentDailyKills")] public int CurrentDailyKills { get; init; }

    [JsonPropertyName("maxDailyKills")] public int MaxDailyKills { get; init; }

    [JsonPropertyName("currentWeeklyKills")] public int CurrentWeeklyKills { get; init; }

    [JsonPropertyName("maxWeeklyKills")] public int MaxWeeklyKills { get; init; }

    [JsonPropertyName("heroesCount")] public int HeroesCount { get; init; }

    [JsonPropertyName("tournamentsCup")] public int TournamentsCup { get; init; }

    [JsonPropertyName("tournamentBestProgress")] public int TournamentBestProgress { get; init; }

    [JsonPropertyName("participatedTournaments")] public int ParticipatedTournaments { get; init; }

    [JsonPropertyName("fav")] public required IReadOnlyList<int> Fav { get; init; }

    /// <summary>Other players see a running subscription as the crown on the name.</summary>
    [JsonPropertyName("hasSubscribed")] public bool HasSubscribed { get; init; }

    [JsonPropertyName("seasonInfo")] public required SeasonStanding SeasonInfo { get; init; }

    /// <summary>Every card the player ever gave his clan mates.</summary>
    [JsonPropertyName("totalDonations")] public long TotalDonations { get; init; }

    [JsonPropertyName("clanID"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? ClanId { get; init; }

    [JsonPropertyName("clanName"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? ClanName { get; init; }

    [JsonPropertyName("clanBadge"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? ClanBadge { get; init; }

    [JsonPropertyName("clanRole"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? ClanRole { get; init; }
}
