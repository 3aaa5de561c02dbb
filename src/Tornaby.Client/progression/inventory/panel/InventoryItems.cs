using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The items tab of the inventory panel: a grid of every tool, the selected tool's details and an information view.</summary>
public sealed partial class InventoryItems : Behaviour
{
}
