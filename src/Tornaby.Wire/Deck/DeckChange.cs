using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "changedeck": hero ids in deck order and the skins changed since the last send (hero id to skin id, as
/// the device keeps them), each optional.
/// </summary>
public sealed record DeckChange(
    [property: JsonPropertyName("deck"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int[]? Deck = null,
    [property: JsonPropertyName("skins"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? Skins = null);
