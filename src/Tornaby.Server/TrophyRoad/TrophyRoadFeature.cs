using Tornaby.Server.Link;

namespace Tornaby.Server;

/// <summary>The trophy road's rewards, each claimed once.</summary>
public sealed class TrophyRoadFeature(ServerParts parts) : IServerFeature
{
    public void Register(EventRouter router) => new TrophyRoadEvents(parts.GameData, parts.Dealer).Register(router);
}
