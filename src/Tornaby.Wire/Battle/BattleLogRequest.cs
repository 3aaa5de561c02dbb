using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"getbattlelogdatabyroomid": the finished battle the end screen wants to share.</summary>
public sealed record BattleLogRequest([property: JsonPropertyName("roomID")] string RoomId);
