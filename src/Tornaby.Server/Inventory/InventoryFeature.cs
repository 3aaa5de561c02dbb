/*
 * Connects the inventory's event handlers to the router, giving them the server's game data.
 */
using Tornaby.Server.Link;

namespace Tornaby.Server;

/// <summary>The inventory's tools and tickets.</summary>
public sealed class InventoryFeature(ServerParts parts) : IServerFeature
{
    public void Register(EventRouter router) => new InventoryEvents(parts.GameData).Register(router);
}
