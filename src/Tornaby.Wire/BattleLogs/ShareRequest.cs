using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"sharebattlelog": a recorded battle, by id, shared into the player's clan chat with a text.</summary>
public sealed record ShareRequest(
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("msg")] string Msg = "");
