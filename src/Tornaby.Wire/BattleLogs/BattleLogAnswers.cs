using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"getbattlelogbyid", answered: the stored battle without its replay, carried whole.</summary>
public sealed record BattleLogAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("battle")] object Battle);

/// <summary>"getreplaydata", answered: the battle's replay, carried whole.</summary>
public sealed record ReplayAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("replayData")] object ReplayData);
