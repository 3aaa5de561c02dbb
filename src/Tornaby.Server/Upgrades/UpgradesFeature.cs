using Tornaby.Server.Link;

namespace Tornaby.Server.Upgrades;

/// <summary>Hero and ability upgrades at the upgrade tables' prices.</summary>
public sealed class UpgradesFeature(ServerParts parts) : IServerFeature
{
    public void Register(EventRouter router) => new HeroUpgradeEvents(new UpgradeTable(parts.GameData), parts.Economy).Register(router);
}
