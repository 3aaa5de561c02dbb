using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"getbattlelogbyid" and "incBattleView": one battle by its id.</summary>
public sealed record LogIdRequest([property: JsonPropertyName("id")] string Id);
