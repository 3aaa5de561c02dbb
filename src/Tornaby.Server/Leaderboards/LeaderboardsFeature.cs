using Tornaby.Server.Link;

namespace Tornaby.Server.Leaderboards;

/// <summary>Leaderboards: players, killers and clans from what the server stores, with seasons on the game clock.</summary>
public sealed class LeaderboardsFeature : IServerFeature
{
    public void Register(EventRouter router) => LeaderboardEvents.Register(router);
}
