using System.Text.Json.Serialization;

namespace Tornaby.Server.Battle;

/// <summary>"startbattle" and "cancelbattle": which kind of battle the player looks for.</summary>
public sealed record SearchRequest(
    [property: JsonPropertyName("isTournament")] bool IsTournament = false,
    [property: JsonPropertyName("isWar")] bool IsWar = false)
{
    public string Kind => IsTournament ? "tournament" : IsWar ? "war" : "normal";
}

/// <summary>"botwin": the outcome of a bot battle from the player's side.</summary>
public sealed record BotWin([property: JsonPropertyName("winstat")] double Winstat);

/// <summary>"getbattlelogdatabyroomid": the finished battle the end screen wants to share.</summary>
public sealed record BattleLogRequest([property: JsonPropertyName("roomID")] string RoomId);
