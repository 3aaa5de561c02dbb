namespace Tornaby.Client.Progression;

/// <summary>What adding tools will do: how many arrive as tools, and how many turn into how much gold instead.</summary>
public readonly record struct InventoryItemAddResult(ToolType toolType, int numOfAddedGolds, int numOfAddedItems, int numOfConvertedItems);
