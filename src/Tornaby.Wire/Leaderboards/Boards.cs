using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"leaderboard": the three boards at once, whichever the window asked for.</summary>
public sealed record Boards(
    [property: JsonPropertyName("player")] PlayerBoards Player,
    [property: JsonPropertyName("killer")] PlayerBoards Killer,
    [property: JsonPropertyName("clans")] ClanBoards Clans);

/// <summary>
/// Two boards of players (of everyone and of the own language, or of the week's and the day's kills), the player's
/// own score on each, and for the trophy board the last season's top.
/// </summary>
public sealed record PlayerBoards(
    [property: JsonPropertyName("board1")] IReadOnlyList<BoardPlayer> Board1,
    [property: JsonPropertyName("board2")] IReadOnlyList<BoardPlayer> Board2,
    [property: JsonPropertyName("playerScore1")] int PlayerScore1,
    [property: JsonPropertyName("playerScore2")] int PlayerScore2,
    [property: JsonPropertyName("lastSeasonData"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] LastSeason? LastSeasonData = null);

public sealed record BoardPlayer(
    [property: JsonPropertyName("HID")] string Hid,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("score")] int Score,
    [property: JsonPropertyName("xpLevel")] long XpLevel,
    [property: JsonPropertyName("clanName")] string ClanName,
    [property: JsonPropertyName("clanBadge")] int ClanBadge,
    [property: JsonPropertyName("hasSubscribed")] bool HasSubscribed);

/// <summary>The season's time left and the last season's top players.</summary>
public sealed record LastSeason(
    [property: JsonPropertyName("secondsRemaining")] int SecondsRemaining,
    [property: JsonPropertyName("players")] IReadOnlyList<SeasonPlayer> Players);

public sealed record SeasonPlayer(
    [property: JsonPropertyName("HID")] string Hid,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("hasSubscribed")] bool HasSubscribed,
    [property: JsonPropertyName("score")] int Score);

/// <summary>The clan boards: of every clan and of the own clan's location.</summary>
public sealed record ClanBoards(
    [property: JsonPropertyName("board1")] IReadOnlyList<BoardClan> Board1,
    [property: JsonPropertyName("board2")] IReadOnlyList<BoardClan> Board2);

public sealed record BoardClan(
    [property: JsonPropertyName("clanID")] string ClanId,
    [property: JsonPropertyName("clanName")] string ClanName,
    [property: JsonPropertyName("clanBadge")] int ClanBadge,
    [property: JsonPropertyName("clanTrophy")] int ClanTrophy,
    [property: JsonPropertyName("clanMembers")] int ClanMembers,
    [property: JsonPropertyName("maxClanMembers")] int MaxClanMembers);

/// <summary>A player's season block: his standing now, in the last season and in his best.</summary>
public sealed record SeasonStanding(
    [property: JsonPropertyName("currentScore")] int CurrentScore,
    [property: JsonPropertyName("currentPosition")] int CurrentPosition,
    [property: JsonPropertyName("secondsRemaining")] int SecondsRemaining,
    [property: JsonPropertyName("lastSeasonPosition")] int LastSeasonPosition,
    [property: JsonPropertyName("lastSeasonScore")] int LastSeasonScore,
    [property: JsonPropertyName("bestSeasonPosition")] int BestSeasonPosition,
    [property: JsonPropertyName("bestSeasonScore")] int BestSeasonScore);
