using Tornaby.Server.Link;

namespace Tornaby.Server;

/// <summary>The time check, latency and pause notes.</summary>
public sealed class ClockFeature : IServerFeature
{
    public void Register(EventRouter router) => TimeEvents.Register(router);
}
