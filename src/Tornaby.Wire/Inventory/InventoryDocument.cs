using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The profile's "inventory": every tool by its name, with its count, and the inventory's settings.</summary>
public sealed record InventoryDocument(
    [property: JsonPropertyName("tools")] IReadOnlyDictionary<string, InventoryTool> Tools,
    [property: JsonPropertyName("configs")] IReadOnlyDictionary<string, int> Configs);

/// <summary>One tool of the inventory: whether it is still to come, its kind, how many the player has and may have.</summary>
public sealed record InventoryTool(
    [property: JsonPropertyName("isComingSoon")] bool IsComingSoon,
    [property: JsonPropertyName("toolType")] int ToolType,
    [property: JsonPropertyName("itemCount")] int ItemCount,
    [property: JsonPropertyName("itemLimit")] int ItemLimit);
