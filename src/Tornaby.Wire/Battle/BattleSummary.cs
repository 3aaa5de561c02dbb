using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// A finished battle as the history and TV lists show it, stored as written: who fought with which heroes and
/// levels, who lost which hero, the trophies, and the versions a replay of it needs. The master's side is first.
/// </summary>
public sealed record BattleSummary(
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("roomID")] string RoomId,
    [property: JsonPropertyName("utcTimestamp")] double UtcTimestamp,
    [property: JsonPropertyName("friendly")] bool Friendly,
    [property: JsonPropertyName("tournament")] bool Tournament,
    [property: JsonPropertyName("battleMode")] string BattleMode,
    [property: JsonPropertyName("turnNumber")] int TurnNumber,
    [property: JsonPropertyName("arena")] int Arena,
    [property: JsonPropertyName("replayConfig")] ReplayConfig ReplayConfig,
    [property: JsonPropertyName("clientVersion")] string ClientVersion,
    [property: JsonPropertyName("players")] IReadOnlyList<BattleSummaryPlayer> Players);

/// <summary>The balance and upgrade versions the battle was fought under.</summary>
public sealed record ReplayConfig(
    [property: JsonPropertyName("heroBalanceInfo")] string HeroBalanceInfo,
    [property: JsonPropertyName("heroUpgradeInfo")] string HeroUpgradeInfo);

/// <summary>One side of a finished battle.</summary>
public sealed record BattleSummaryPlayer(
    [property: JsonPropertyName("heroes")] IReadOnlyList<BattleSummaryHero> Heroes,
    [property: JsonPropertyName("username")] string Username,
    [property: JsonPropertyName("hasSubscribed")] bool HasSubscribed,
    [property: JsonPropertyName("clanName")] string ClanName,
    [property: JsonPropertyName("hid")] string Hid,
    [property: JsonPropertyName("trophy")] int Trophy,
    [property: JsonPropertyName("gainedTrophy")] int GainedTrophy,
    [property: JsonPropertyName("clanRole")] int ClanRole);

/// <summary>A hero of one side: its id, level, and whether it fell.</summary>
public sealed record BattleSummaryHero(
    [property: JsonPropertyName("unitName")] int UnitName,
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("killed")] bool Killed);

/// <summary>A battle's recording as a replay plays it: each push with its receiver's side and its time in milliseconds from the first.</summary>
public sealed record BattleRecording([property: JsonPropertyName("recordedEvents")] IReadOnlyList<RecordedPush> RecordedEvents);

/// <summary>One recorded push.</summary>
public sealed record RecordedPush(
    [property: JsonPropertyName("actionName")] string ActionName,
    [property: JsonPropertyName("data")] object Data,
    [property: JsonPropertyName("isMaster")] bool IsMaster,
    [property: JsonPropertyName("timestamp")] double Timestamp);
