/*
 * Hooks achievement reports into the server's event router and keeps no state itself.
 */
using Tornaby.Server.Link;

namespace Tornaby.Server.Achievements;

/// <summary>Achievements the device reports.</summary>
public sealed class AchievementsFeature : IServerFeature
{
    public void Register(EventRouter router) => AchievementEvents.Register(router);
}
