/*
 * Routes tutorial win reports to their static handler, holding no state.
 */
using Tornaby.Server.Link;

namespace Tornaby.Server.Tutorial;

/// <summary>The tutorial battles won.</summary>
public sealed class TutorialFeature : IServerFeature
{
    public void Register(EventRouter router) => TutorialEvents.Register(router);
}
